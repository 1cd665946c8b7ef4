using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Main;

public sealed class DataUILevelUpAndFuncOpen : IUIDisplayData;

public sealed class ControllerUILevelUpAndFuncOpen
    : ScreenController<DataUILevelUpAndFuncOpen, Utils.UIParameter.UILevelUpAndFuncOpen>;

/// <summary>Celebrates the player's new level with what it paid, what it opened and what comes next.</summary>
public sealed class UILevelUpAndFuncOpen : UIDisplay<DataUILevelUpAndFuncOpen>
{
    /// <summary>The panel's height without feature cards.</summary>
    const float hight = 296;

    /// <summary>With a row of feature cards, and the prompt still inside at the foot.</summary>
    const float HeightWithCards = 544;

    [Bound]
    public required Widget frame;

    [Bound]
    public required Text LevLabel;

    [Bound]
    public required ScrollListAdapter rewardList;

    [Bound]
    public required SceneObject line;

    [Bound]
    public required GridListAdapter funcopenlist;

    /// <summary>Several levels can be gained at once, and more while the pop-up is open.</summary>
    readonly List<DRPlayer> levels = [];

    /// <summary>Asks the home screen to open a feature's screen when it is next entered.</summary>
    /// <param name="jumpTarget">A feature's <see cref="DROpenFuncSys.JumpToSys"/>; an unknown one asks nothing.</param>
    public static void OpenUI(int jumpTarget)
    {
        var battle = ClientEntry.Global.battleData;
        battle.openViewAction = (SkipType)jumpTarget switch
        {
            SkipType.Shop => AutoOpenViewAction.Shop,
            SkipType.Level => AutoOpenViewAction.ReturnLevel,
            SkipType.EndlessTower => AutoOpenViewAction.EndlessTower,
            SkipType.Camp => AutoOpenViewAction.Camp,
            SkipType.Tavern => AutoOpenViewAction.Tavern,
            SkipType.Storage => AutoOpenViewAction.Storage,
            SkipType.Soul => AutoOpenViewAction.Soul,
            SkipType.Scroll => AutoOpenViewAction.Scroll,
            SkipType.Gift => AutoOpenViewAction.Gift,
            SkipType.Edit => AutoOpenViewAction.Edit,
            >= SkipType.SevenDay and <= SkipType.Consume => (AutoOpenViewAction)jumpTarget,
            _ => battle.openViewAction,
        };
    }

    public override void OnClickBackGround() => CloseSelf();

    FightHold hold;

    // The cards announce what the queue would have announced first.
    protected override void OnInitDisplay()
    {
        hold.Begin();
        ClientEntry.Global.PopOpenFuncType();
    }

    protected override void OnDestoryDisplay() => hold.End();

    protected override void OnRefreshView(object? customParam)
    {
        var player = ClientEntry.Global;
        levels.AddRange(player.TakeReachedLevels());
        LevLabel.SetText(Utils.StringKey.Common.Comm_LevelUp, player.PlayerLevel);
        UpdateTowerRewardList();
        UpdateFuncOpenList();
        player.FuncTriggerGift();
    }

    void UpdateTowerRewardList() => rewardList.SetItems(LevelUpPopUps.RewardsOf(levels));

    void UpdateFuncOpenList()
    {
        var opened = levels.SelectMany(level => level.OpenSystem).ToList();
        List<NewFuncModel> cards = [];
        foreach (var feature in opened.Union(levels.LastOrDefault()?.AdvanceSys ?? []))
        {
            if (Utils.Table.Load<DROpenFuncSys>(feature) is { } row)
                cards.Add(new(row, Skip, opened.Contains(feature), cards.Count));
        }
        UpdatePlan(cards.Count);
        funcopenlist.SetItems(cards);
    }

    void UpdatePlan(int cardCount)
    {
        line.Active = funcopenlist.Object.Active = cardCount > 0;
        frame.Height = cardCount > 0 ? HeightWithCards : hight;
    }

    void Skip(bool isOpen, DROpenFuncSys feature)
    {
        CloseSelf();
        if (!isOpen)
            Utils.UI.OpenUItips(Utils.StringKey.Tips.LevelNot);
        else if (LevelUpPopUps.LeaveBattle())
            OpenUI(feature.JumpToSys);
    }
}
