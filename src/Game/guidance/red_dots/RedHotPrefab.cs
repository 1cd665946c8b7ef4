/*
 * Keeps a red dot up to date from a tick each second. Once the player's data is loaded, OnUpdate1S
 * runs the check of each flag that is set; these store their answer in isshow, and UpdateHot
 * copies it to the dot. A check writes only for its own values of curtype, so flag and variant
 * must agree or isshow stays as it was. The activity checks bypass isshow and write to the dot
 * directly, which is why updatehot must be set with them.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Progression.CheckOpenSysButton;

namespace Emberband.Game.Guidance;

/// <summary>
/// A red dot that looks every second whether something waits behind its button. A flag chooses the kind of check, and
/// <see cref="curtype"/> its variant. The checks only read.
/// </summary>
public sealed partial class RedHotPrefab : ComponentBase, IRedDot
{
    [Bound]
    public required SceneObject hotroot;

    [Bound]
    public bool achievement;

    [Bound]
    public bool handbook;

    [Bound]
    public bool tavern;

    [Bound]
    public bool souling;

    [Bound]
    public bool Level;

    /// <summary>Needs <see cref="updatehot"/> too.</summary>
    [Bound]
    public bool activity;

    [Bound]
    public hottype curtype;

    /// <summary>The profession whose temple it watches.</summary>
    [Bound]
    public int pro;

    /// <summary>The tick leaves the dot to the activity checks, which set it themselves.</summary>
    [Bound]
    public bool updatehot;

    /// <summary>The one achievement that it watches.</summary>
    public DRAchievement? table;

    /// <summary>
    /// Lasts from tick to tick: a check that returns early, for a closed feature or another
    /// variant, leaves the previous answer standing.
    /// </summary>
    bool isshow;
    /// <summary>
    /// Read before it is raised, so the activity check runs at 0, skips 1 and runs again at 2.
    /// </summary>
    int activitytime;

#pragma warning disable CS8981 // The name is all in lower case.
    public enum hottype
#pragma warning restore CS8981
    {
        achievement,
        achievementUpLevel,
        achievementreceive,
        achievementoneclick,
        souling,
        soulingpalace,
        handbook,
        tavern,
        level,
    }

    public override bool IsEnableUpdate1S => true;

    static GlobalComponent Player => ClientEntry.Global;

    public override void OnUpdate1S(float elapseSeconds)
    {
        if (!Player.IsLoaded)
            return;

        if (achievement)
            UpdateAchievement();
        if (handbook)
            UpdateHandBook();
        if (tavern)
            UpdateTavern();
        if (souling)
            UpdateSouling();
        if (Level)
            UpdateLevel();

        // The costliest check takes every other tick.
        if (activity && activitytime++ % 2 == 0)
            ActivityRedHot();
        // Has to follow the checks, so that the dot gets this tick's answer. With updatehot false
        // it would also overwrite what ActivityRedHot has just set.
        if (!updatehot)
            UpdateHot();
    }

    public void UpdateHot() => hotroot.Active = isshow;

    /// <summary>
    /// Switches the whole object on or off, not just hotroot, which the tick goes on setting from
    /// the row given here.
    /// </summary>
    public void MindAchievement(DRAchievement row, bool shown)
    {
        table = row;
        Object.Active = shown;
    }

    /// <summary>
    /// The null guard comes first because the next arm looks up the table's record. When there is a
    /// table but no record, the last arm applies and the earlier answer is kept.
    /// </summary>
    public void UpdateAchievement() =>
        isshow = curtype switch
        {
            hottype.achievement => AnyAchievementIsClaimable() || AchievementLevelCanRise(),
            hottype.achievementUpLevel => AchievementLevelCanRise(),
            hottype.achievementoneclick => AnyAchievementIsClaimable(),
            hottype.achievementreceive when table is null => false,
            hottype.achievementreceive when AchievementProgress.RecordOf(table) is { } record => IsClaimable(record),
            _ => isshow,
        };

    /// <summary>
    /// Lit by an entry of RoleData that is missing from RoleGetData, such as 3 when they hold 1, 2,
    /// 3 and 1, 2, or by a page that can rise.
    /// </summary>
    public void UpdateHandBook()
    {
        var book = Player.saveHand;
        if (curtype == hottype.handbook)
            isshow =
                book.RoleData.Except(book.RoleGetData).Any()
                || book.PartTypeLvel.Any(page => new HandbookPart(page.id).CanRise);
    }

    public void UpdateTavern()
    {
        if (curtype != hottype.tavern || !Player.FuncIsOpen((int)OpenSysType.Pub))
            return;

        // Zero lights the dot at once. Otherwise the wait must have passed in full: with a last
        // refresh at 1000 and a RefreshTime of 600, the dot lights from 1600 on.
        var refreshed = Player.LastRefreshTime;
        isshow =
            refreshed == 0 || Utils.TimeHelp.GetTimeStamp() >= refreshed + Const.GetTableConst(ConstType.RefreshTime);
    }

    public void UpdateSouling()
    {
        if (!Player.FuncIsOpen((int)OpenSysType.SoulHall))
            return;

        // The palace variant asks only about the profession in pro, while the other one lights up
        // for any profession.
        if (curtype == hottype.soulingpalace)
            isshow = Player.IsShowFingerGuide(pro);
        else if (curtype == hottype.souling)
            isshow = Enum.GetValues<ProfessionType>().Any(profession => Player.IsShowFingerGuide((int)profession));
    }

    static bool AnyAchievementIsClaimable() => Player.DailyTaskData.achievementData.Exists(IsClaimable);

    static bool IsClaimable(SaveAchievementData record) =>
        !record.isreceive
        && Utils.Table.Load<DRAchievement>(record.tableid) is { } row
        && AchievementProgress.IsFinished(row);

    /// <summary>
    /// The level must be below the row count and the points must reach the current level's target.
    /// With 10 rows, level 9 can still rise and level 10 cannot. A missing table or row makes its
    /// side of the comparison null, which compares as false.
    /// </summary>
    static bool AchievementLevelCanRise()
    {
        var saved = Player.DailyTaskData;
        return saved.AchievementLevel < ClientEntry.DataTable.Get<DRAchievementLevel>()?.Count
            && saved.AchievementPoints >= Utils.Table.Load<DRAchievementLevel>(saved.AchievementLevel)?.TargetPoints;
    }
}
