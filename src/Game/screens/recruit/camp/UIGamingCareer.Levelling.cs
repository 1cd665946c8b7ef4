/*
 * Levels the camp's selected hero with experience books and shows what they gained.
 * OnClickUpgradesBtn takes a snapshot of the hero through InitAttribute and swaps the details for
 * the books; the book rows then call GetExp for what they spend, and OnCloseBtn compares the hero
 * with the snapshot. The one-second tick later wipes the shown gains. It also moves curtime on
 * while longPress is false, and the book rows pace a hold by these two fields.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

public sealed partial class UIGamingCareer
{
    const int SecondsOfShownRise = 2;

    [Bound]
    public required Text Level;

    [Bound]
    public required Text Exp;

    [Bound]
    public required Slider ExpBar;

    [Bound]
    public required Text UpgradeTxt;

    /// <summary>The hero's details, and the books that take their place.</summary>
    [Bound]
    public required SceneObject describe;

    [Bound]
    public required SceneObject condition;

    [Bound]
    public required GridListAdapter UpgradeList;

    [Bound]
    public List<Text> RaiseNum = [];

    [Bound]
    public required SceneObject sjEffect;

    /// <summary>The clock second of a hold's last batch; between holds, of the last tick.</summary>
    public long curtime;
    public bool longPress;

    /// <summary>The selected hero's base attributes before any books, with the hero and its level then.</summary>
    float[] attributeValue = [];
    ulong uid;
    int beforelevle;
    /// <summary>
    /// The second at which the books were last closed: with 100 here, the gains stay until a tick
    /// at 102 or later.
    /// </summary>
    long finishTime;

    static long Now => Utils.TimeHelp.GetTimeStamp();

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        // A hold sets curtime itself. If the tick moved it too, a hold's call later in that same
        // second would find no newer second and spend nothing.
        if (!longPress)
            curtime = Now;
        if (Now - finishTime >= SecondsOfShownRise)
            RaiseNum.ForEach(static label => label.Value = "");
    }

    /// <summary>Grants experience to the selected hero, and saves.</summary>
    public void GetExp(int exp)
    {
        if (Selected is not { } hero)
            return;

        var gained = hero.AddExp(exp);
        Player.DailyTaskData.RoleUpLevelTimes += gained;
        Player.Save();
        // Redraws only the roster. GetIndex would also replace the snapshot, losing the level from
        // before the books, and clear longPress in the middle of a hold.
        UpdateRoleList();
        ShowLevel(hero);
        if (gained > 0)
            CelebrateLevel();
    }

    void CelebrateLevel()
    {
        // The burst plays from its start whenever it becomes active.
        sjEffect.Active = false;
        sjEffect.Active = true;
        ClientEntry.LogicSound.Play((int)Audio.AudioIDType.HeroLvUp);
    }

    void ShowLevel(HeroModel hero)
    {
        Level.ShowLevel(hero.Level);
        // Returns before the table lookup, so a hero at its cap needs no target experience; the
        // caption then tells whether awakening can still lift the cap.
        if (hero.HeroLevMax)
        {
            (ExpBar.Value, Exp.Value) = (1, "Max");
            UpgradeTxt.SetText(
                hero.AwakenStar < hero.MaxStar ? Keys.Common.Comm_Breakthrough : Keys.UICamp.Camp_FullLevel
            );
            return;
        }

        var target = TableRows.Expect<DRUpgrades>(hero.Level).TargetExp;
        (ExpBar.Value, Exp.Value) = ((float)hero.Exp / target, $"{hero.Exp}/{target}");
        UpgradeTxt.SetText(Keys.UICamp.Camp_Upgrade);
    }

    void InitAttribute(HeroModel hero)
    {
        attributeValue = [.. BaseAttributes.Select(hero.GetBaseValue)];
        (uid, beforelevle) = (hero.UID, hero.Level);
    }

    void UpdateUpgradeList()
    {
        longPress = false;
        UpgradeList.SetItems(HeroGrowth.Books.Select(book => new UpgradeModel(book, this)));
    }

    void OnClickUpgradesBtn()
    {
        if (SelectedOrTell() is not { } hero)
            return;

        InitAttribute(hero);
        if (!hero.HeroLevMax)
        {
            (describe.Active, condition.Active) = (false, true);
            UpdateUpgradeList();
        }
        else if (hero.AwakenStar < hero.MaxStar)
            OnClickTrainBtn();
        else
            Utils.UI.OpenUItips(Tips.CurRoleLvIsMax);
    }

    void OnCloseBtn()
    {
        (describe.Active, condition.Active) = (true, false);
        finishTime = Now;
        if (Selected is not { } hero)
            return;

        GetPropertyData(hero);
        // Gains are shown only for the hero of the snapshot, and only if its level rose. Fractions
        // are cut off: a rise of 12.6 reads +12.
        if (hero.UID == uid && hero.Level > beforelevle)
        {
            foreach (var (label, attribute, before) in RaiseNum.Zip(BaseAttributes, attributeValue))
                label.Value = hero.GetBaseValue(attribute) - before is > 0 and var rise ? $"+{(int)rise}" : "";
        }
        // Has to follow the comparison, which needs the old values; the next one then starts from
        // here.
        InitAttribute(hero);
    }
}
