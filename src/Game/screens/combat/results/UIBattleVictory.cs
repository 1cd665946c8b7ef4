/*
 * Shows the result page in one of four modes, worked out from the display data and the scene
 * whenever Shown is read. OnInitDisplay holds the fight, turns on the parts that the mode uses,
 * then hands the data method for that mode to Hub.SaveAfter. The data methods fill the fixed
 * reward slots and the list from Battle.Instance and, for the tower, from Record. Leaving depends
 * on the mode too: a sweep just closes the page, while the others leave the level or the run. The
 * hold ends when the page is destroyed.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIBattleVictory : IUIDisplayData
{
    public required Utils.UIParameter.UIBattleVictory DataType;
}

public sealed class ControllerUIBattleVictory
    : ScreenController<DataUIBattleVictory, Utils.UIParameter.UIBattleVictory>;

/// <summary>The result of a won level, of a sweep or of a run of the tower. Opening it grants only a sweep's rewards.</summary>
public sealed partial class UIBattleVictory : UIDisplay<DataUIBattleVictory>
{
    /// <summary>
    /// It follows the three places of slotTypes, 0 to 2, so RewardsIcon and RewardsText need a
    /// fourth entry for the tower's result.
    /// </summary>
    const int BloodStoneSlot = 3;

    /// <summary>The kinds of item in the first slots of the basic rewards.</summary>
    static readonly ItemType[] slotTypes = [ItemType.Gold, ItemType.Diamond, ItemType.PlayerExp];

    [Bound]
    public List<Image> RewardsIcon = [];

    [Bound]
    public List<Text> RewardsText = [];

    [Bound]
    public List<SceneObject> StarList = [];

    [Bound]
    public required Text TitleLabel,
        StarLabel,
        AwardLable,
        CommAwardLable,
        PassTime,
        Challenges;

    [Bound]
    public required GridListAdapter List;

    [Bound]
    public required Image SecretLv;

    /// <summary>The secret realm's badges, by grade.</summary>
    [Bound]
    public required Sprite[] SecretList;

    [Bound]
    public required SceneObject StarObj,
        AwardObj,
        NextBtn,
        ReturnBtn,
        SecretBtn,
        SweepBtn,
        EndlessBtn;

    enum Mode
    {
        Normal,
        Secret,
        Sweep,
        Endless,
    }

    /// <summary>
    /// The order of the arms matters: a sweep wins over the tower, and the secret realm is asked
    /// about only if neither flag is set.
    /// </summary>
    Mode Shown =>
        DisplayData.DataType switch
        {
            { IsSweep: true } => Mode.Sweep,
            { IsEndless: true } => Mode.Endless,
            _ => InSecretRealm ? Mode.Secret : Mode.Normal,
        };

    public override void OnClickBackGround()
    {
        if (Shown == Mode.Sweep)
            CloseSelf();
        else
            LeaveLevel(AutoOpenViewAction.ReturnLevel);
    }

    /// <summary>Escape leaves as the page's way back does, whichever of them this page shows.</summary>
    public override void OnNoWayBack()
    {
        switch (Shown)
        {
            case Mode.Secret:
                ReturnSecret();
                break;
            case Mode.Endless:
                ColseEndless();
                break;
            default:
                OnClickBackGround();
                break;
        }
    }

    public void ReturnSecret() => LeaveLevel(AutoOpenViewAction.Secret);

    public void ColseEndless() => TowerRun.Leave();

    FightHold hold;

    protected override void OnInitDisplay()
    {
        hold.Begin();
        LayOut(Shown);

        // A sweep grants here, and a won level has drawn in its loot since it was saved.
        Hub.SaveAfter(
            Shown switch
            {
                Mode.Sweep => SweepData,
                Mode.Endless => EndlessData,
                _ => BattleData,
            }
        );
        ClientEntry.LogicSound.Play(Audio.AudioIDType.BattleWin);
    }

    protected override void OnDestoryDisplay() => hold.End();

    protected override void OnRefreshView(object? customParam) { }

    static AwardItemModel Cell((DRItems Item, int Count) stack, bool isFirst = false, bool isEndless = false) =>
        new()
        {
            ItemsTable = stack.Item,
            ItemsNum = stack.Count,
            IsFirst = isFirst,
            IsEndless = isEndless,
        };

    /// <summary>
    /// Items come first, then souls in the order that BestFirst gives. The collection is built at
    /// once, so later changes to the battle do not reach it.
    /// </summary>
    static IEnumerable<AwardItemModel> PickedUp(Battle battle, bool isEndless = false) =>
        [
            .. battle.PickedItems().Select(stack => Cell(stack, isEndless: isEndless)),
            .. BattleYield
                .BestFirst(battle.equips)
                .Select(soul => new AwardItemModel { EquipModel = soul, IsEndless = isEndless }),
        ];

    /// <summary>
    /// Parts are switched off as well as on. A sweep, for example, turns on StarObj, ReturnBtn,
    /// SweepBtn and AwardObj, while NextBtn and the parts of the secret realm and the tower go off.
    /// </summary>
    void LayOut(Mode mode)
    {
        StarObj.Active = ReturnBtn.Active = mode is Mode.Normal or Mode.Sweep;
        NextBtn.Active = PassShow.Active = mode == Mode.Normal;
        SecretLv.Object.Active = PassTime.Object.Active = SecretBtn.Active = mode == Mode.Secret;
        SweepBtn.Active = mode == Mode.Sweep;
        EndlessBtn.Active = Challenges.Object.Active = mode == Mode.Endless;
        AwardObj.Active = mode != Mode.Secret;
        // Reads StarObj.Active, set above, so the box is offered after a normal win or a sweep,
        // and only while the count of openings is below BoxLimit.
        BoxRoot.Active = StarObj.Active && Hub.UIBattleVictoryOpenNum < BoxLimit;
        if (BoxRoot.Active)
            ChangeBoxName();

        TitleLabel.SetText(
            mode switch
            {
                Mode.Sweep => "UI_Balance_Swept",
                Mode.Endless => "UI_Balance_RunOver",
                _ => "UI_Balance_Victory",
            }
        );
        StarLabel.SetText(
            mode switch
            {
                Mode.Secret => "UI_Balance_Badge",
                Mode.Endless => "UI_Balance_PassNum",
                _ => "UI_Balance_StarNum",
            }
        );
        AwardLable.SetText(mode == Mode.Endless ? "UI_Balance_ChallengeAward" : "UI_Balance_LevelAward");
        CommAwardLable.SetText(mode == Mode.Endless ? "UI_Balance_Bloodstone" : "UI_Balance_CommAward");
    }

    /// <summary>
    /// Fills the page for Normal and Secret. The secret realm shows its time and badge in place of
    /// the pass items and basic rewards; both end with the same list of loot.
    /// </summary>
    void BattleData()
    {
        var battle = Battle.Instance;
        VideoOffer.VictoryBox.ReportShown();
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.level_success, "level", $"{CurrentLevel.Id}");
        ReportLevelFinished();
        if (InSecretRealm)
        {
            PassTime.SetText("UI_Balance_ChallengeTime", battle.FightTime);
            // Grades count from one and the array from zero. With three badges, grade 2 gives
            // index 1, grade 0 gives 0 and grade 5 gives 2. SecretList must not be empty, as
            // Math.Clamp throws when its upper bound is below its lower.
            SecretLv.Sprite = SecretList[Math.Clamp(Hub.CurSecretLv, 1, SecretList.Length) - 1];
        }
        else
        {
            SetPassItemShow();
            BasicReward();
        }

        RefreshData(battle);
    }

    void RefreshData(Battle battle) =>
        List.SetItems([
            .. BattleYield.Rows(battle.FirstItemData).Select(stack => Cell(stack, isFirst: true)),
            .. battle.FirstRoleData.Select(hero => new AwardItemModel { RoleModel = hero, IsFirst = true }),
            .. battle.FirstEquipData.Select(soul => new AwardItemModel { EquipModel = soul, IsFirst = true }),
            .. battle.NewRoleList.Select(hero => new AwardItemModel { RoleModel = hero }),
            .. PickedUp(battle),
            .. battle.Money().Select(stack => Cell(stack)),
        ]);

    void BasicReward()
    {
        StarList.ShowFirst(Hub.GetCurSceneStarCount());
        foreach (var (item, count) in BattleYield.Rows(CurrentLevel.Rewards.Select(TableRows.ParseReward)))
        {
            // The place of a type in slotTypes is its slot, so PlayerExp fills slot 2. IndexOf
            // gives -1 for a type that is not there, and that reward gets no slot.
            if (Array.IndexOf(slotTypes, (ItemType)item.Type) is >= 0 and var slot)
                FillSlot(slot, count);
        }
    }

    void FillSlot(int slot, int amount)
    {
        RewardsIcon[slot].Object.Active = RewardsText[slot].Object.Active = true;
        RewardsText[slot].Value = $"{amount}";
    }

    /// <summary>
    /// Shows the stones tallied in Record and the floors cleared, then ends the run.
    /// TowerRun.Finish also saves by itself; its answer about a new record is not shown on this
    /// page.
    /// </summary>
    void EndlessData()
    {
        FillSlot(BloodStoneSlot, Record.BloodStone);
        Challenges.SetText("UI_Balance_ChallengeNum", TowerRun.FloorsCleared);
        TowerRun.Finish();
        RefreshEndlessData();
    }

    /// <summary>
    /// The blueprints were put in Record by UIPowerCardSelect.SelectBlueprint, as they are not
    /// among the battle's own loot.
    /// </summary>
    void RefreshEndlessData() =>
        List.SetItems([
            .. Record.EndlessCacheBlueprint.Select(blueprint => new AwardItemModel { Blueprint = blueprint }),
            .. PickedUp(Battle.Instance, isEndless: true),
        ]);
}
