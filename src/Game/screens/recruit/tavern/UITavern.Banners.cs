/*
 * Switches the tavern between the basic banner and the targeted banners of the professions, and
 * fills the odds window. ShowBanner keeps the choice in targeted, which the targeted refresh reads
 * as the pool to deal from and the first odds tab as the pool to list. Null there means the basic
 * banner. The profession buttons, the hint at the next hero and the odds all come from table rows
 * matched against the player's level.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Recruit;

public sealed partial class UITavern
{
    /// <summary>The targeted refreshes, each the pool of one profession.</summary>
    public enum RefreshType
    {
        /// <summary>
        /// Numbered as the RefreshType column of the table, where 0 and 1 are the common and
        /// advanced pools.
        /// </summary>
        Knight = 2,
        Warrior,
        Assassin,
        Pastor,
        Master,
        Shooter,
    }

    /// <summary>All that belongs to the basic banner.</summary>
    [Bound]
    public List<SceneObject> BasicObj = [];

    /// <summary>All that belongs to a targeted banner.</summary>
    [Bound]
    public List<SceneObject> InviteObj = [];

    [Bound]
    public required Text InviteTopText;

    [Bound]
    public required ItemTile Roleicon;

    [Bound]
    public required SceneObject NextObj;

    [Bound]
    public required ItemTile NextIcon;

    [Bound]
    public required Text NextMsg;

    /// <summary>The way to targeted recruiting.</summary>
    [Bound]
    public required SceneObject SysObj;

    [Bound]
    public required SceneObject ProList;

    [Bound]
    public List<SceneObject> ProBtn = [];

    [Bound]
    public required SceneObject Explain;

    [Bound]
    public required GridListAdapter list;

    [Bound]
    public List<SceneObject> CurBtnHight = [];

    [Bound]
    public List<Text> HightText = [];

    /// <summary>The targeted banner that is shown, if one is.</summary>
    RefreshType? targeted;

    void OnClickBasicBanner()
    {
        ShowBanner(null);
        ExplainInfor();
    }

    void OnClickInviteBanner(RefreshType Index)
    {
        ShowBanner(Index);
        if (TavernPools.RowsOf((int)Index).FirstOrDefault() is { } row)
            Roleicon.Show(TableRows.Expect<DRRole>(row.NextRoleId));
        // Professions count from 1 here, so Warrior gives 3 - 2 + 1 = 2.
        InviteTopText.SetText(
            Keys.UITavern.OrientPool,
            Const.EnumName.GetProfessionName(Index - RefreshType.Knight + 1)
        );
    }

    void ShowBanner(RefreshType? type)
    {
        targeted = type;
        StopAuto();
        CloseProList();
        BasicObj.ForEach(part => part.Active = type is null);
        InviteObj.ForEach(part => part.Active = type is not null);
        HightText[0].SetText(type is null ? Keys.UITavern.CommRef : Keys.UITavern.Orient);
    }

    void ShowProList()
    {
        ProList.Active = true;
        // The button at index i stands for Knight + i, so the bound order must follow the enum. A
        // type without rows gives null, which compares as false and hides its button.
        foreach (var (i, button) in ProBtn.Index())
            button.Active =
                TavernPools.RowsOf((int)RefreshType.Knight + i).LastOrDefault()?.PlayerLevel <= Player.PlayerLevel;
    }

    void CloseProList() => ProList.Active = false;

    /// <summary>Hints at the hero whom the next band adds to the pools.</summary>
    void ExplainInfor()
    {
        // Rows of all refresh types go in together, and the first neighbouring pair around the
        // player's level wins. Next is null at the top band or when no row matches, which hides
        // the hint.
        var (band, next) = TavernPools.Bracket([.. Utils.Table.LoadAll<DRRecruit>()]);
        NextObj.Active = next is not null;
        if (band is null)
            Utils.Debugger.Log("有问题");
        else if (next is not null)
        {
            // The band in force names the coming hero; the row after it gives the level needed.
            var hero = TableRows.Expect<DRRole>(band.NextRoleId);
            NextIcon.Show(hero);
            NextMsg.SetText(Keys.UITavern.Grade, next.PlayerLevel, Utils.Text.GetLanguageText(hero.ProfessionName));
        }
    }

    void OnClickExplainBtn()
    {
        Explain.Active = true;
        OnClickCommonInfor();
    }

    /// <summary>The first tab shows the odds of the banner: the common pool, or the targeted one.</summary>
    void OnClickCommonInfor() => RefreshData(tab: 0, (int?)targeted ?? TavernPools.Common);

    void OnClickAdvancedInfor() => RefreshData(tab: 1, TavernPools.Advanced);

    void OnClickExplainBackGround() => Explain.Active = false;

    void RefreshData(int tab, int ShowDataType)
    {
        CurBtnHight.ShowOnly(tab);
        HightText.LightOnly(tab);
        list.ClearItemsAndUpdate();
        // Without a band for the player's level the grid is left empty.
        list.SetItems(TavernPools.BandOf(ShowDataType)?.Odds() ?? []);
    }
}
