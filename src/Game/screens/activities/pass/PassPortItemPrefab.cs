/*
 * Draws one tier of the season pass with its two reward tracks, and claims it on a click. The
 * model carries the tier, the whole list of tiers, the tier's place in it and two callbacks to the
 * page. Show reads what is reached and claimable from the tier, and hands OnClickGetBtn to both
 * tracks. A click goes to SeasonPass.Claim, after which the row redraws itself and asks for the
 * red dots to be refreshed.
 */
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Activities;

/// <param name="PlayLv">The id of the tier of the player's level, or 0.</param>
public sealed class PassPortItemModel(
    DRFightPermit items,
    List<DRFightPermit> all,
    int PlayLv,
    int index,
    Action _callback,
    Action redhot
) : ListItemModel
{
    public readonly DRFightPermit table = items;
    /// <summary>
    /// Must be in the order that Index counts in, since a claim takes the tiers up to this one by
    /// position.
    /// </summary>
    public readonly List<DRFightPermit> AllTable = all;
    public readonly int playLv = PlayLv;
    public readonly int Index = index;
    public readonly Action OnClickBuy = _callback;
    public readonly Action RefreshRed = redhot;
}

/// <summary>One tier of the season pass. A click on any reward that can be claimed claims the whole tier.</summary>
public sealed class PassPortItemPrefab : ListItemView<PassPortItemModel>
{
    /// <summary>Marks the tier of the player's level.</summary>
    [Bound]
    public required SceneObject toggle;

    [Bound]
    public required SceneObject ComRoot;

    [Bound]
    public required SceneObject AdvancedCRoot;

    [Bound]
    public required SceneObject ComShade;

    [Bound]
    public required SceneObject AdvancedShade;

    [Bound]
    public required SceneObject LowCurEff;

    [Bound]
    public required SceneObject AdvCurEff;

    [Bound]
    public required ItemsObj ItemObj;

    [Bound]
    public required Text ComPlayLv;

    [Bound]
    public required Image ComBg;

    [Bound]
    public required Image AdvBg;

    /// <summary>
    /// The backgrounds alternate by position: rows 0, 2 and 4 take the first sprite, rows 1 and 3
    /// the second. Both lists need two entries.
    /// </summary>
    [Bound]
    public List<Sprite> ComBgList = [];

    [Bound]
    public List<Sprite> AdvBgList = [];

    protected override void Show(PassPortItemModel model)
    {
        var tier = model.table;
        ComPlayLv.ShowLevel(tier.UnlockLv);
        (ComBg.Sprite, AdvBg.Sprite) = (ComBgList[model.Index % 2], AdvBgList[model.Index % 2]);
        // playLv counts from 1 and Index from 0, so a playLv of 4 marks the row at 3. A playLv of
        // 0 marks none.
        toggle.Active = model.Index == model.playLv - 1;
        tier.ShowTrack(PassPortType.Com, ItemObj, ComRoot, OnClickGetBtn);
        tier.ShowTrack(PassPortType.Advanced, ItemObj, AdvancedCRoot, OnClickGetBtn);
        // Each glow is on while its own track has something left to claim.
        LowCurEff.Active = tier.Claimable(PassPortType.Com).Any();
        AdvCurEff.Active = tier.Claimable(PassPortType.Advanced).Any();
        ComShade.Active = AdvancedShade.Active = !tier.IsReached();
    }

    /// <summary>
    /// The arguments are not used, because the click claims by tier and not by reward.
    /// </summary>
    void OnClickGetBtn(int index, int TableIndex)
    {
        if (data is not { } model)
            return;

        // Besides the tier to claim, the call gets all tiers up to and including it: at Index 2,
        // the first three.
        SeasonPass.Claim([model.table], model.AllTable.Take(model.Index + 1), model.OnClickBuy);
        // Claiming changes what is claimable, so the row is drawn again to update its icons and
        // glows.
        Show(model);
        model.RefreshRed();
    }
}
