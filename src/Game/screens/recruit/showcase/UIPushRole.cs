/*
 * Lays out a card for each shop row offered and lets one hero be claimed free, after a video or by
 * payment. SetData and LayOutCard fill articles, PushData and Hero in the same order, so one index
 * means the same card in them and in the bound lists. In a lottery the first card clicked sets
 * FirstIndex, the others turn by themselves and are locked, and only the first can be claimed.
 * Free and video claims pass through Take, payments through Buy and OnPaid; success reaches
 * Conclude, and Finish closes the screen and invokes the caller's action.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Parameter = Emberband.Game.Utils.UIParameter;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

public sealed class DataUIPushRole : IUIDisplayData
{
    public required Parameter.UIPushRole role;
}

public sealed class ControllerUIPushRole : ScreenController<DataUIPushRole, Parameter.UIPushRole>;

/// <summary>Offers a few heroes, of whom one may be taken: any, or in a lottery the first card turned.</summary>
public sealed class UIPushRole : UIDisplay<DataUIPushRole>
{
    const float SecondsUntilLocked = 2;

    /// <summary>The places for cards, which the lists below follow.</summary>
    [Bound]
    public List<SceneObject> Slots = [];

    [Bound]
    public List<RecruitRole> RoleObj = [];

    [Bound]
    public List<Text> PriceText = [];

    [Bound]
    public List<SceneObject> BtnObj = [];

    [Bound]
    public List<SceneObject> ADIcon = [];

    [Bound]
    public List<SceneObject> RoleLock = [];

    [Bound]
    public List<SceneObject> BtnLock = [];

    [Bound]
    public required Text Des;

    List<DRShop> articles = [];
    List<PushRoleData> PushData = [];
    readonly List<HeroSaveInfo> Hero = [];
    /// <summary>
    /// Null until a lottery card is clicked, and not changed after that.
    /// </summary>
    int? FirstIndex;

    /// <summary>A hero has been taken.</summary>
    bool Only;
    /// <summary>
    /// True from the start of a payment until its answer, which blocks a second claim through
    /// CanClaim meanwhile.
    /// </summary>
    bool isPaying;

    static GlobalComponent Player => ClientEntry.Global;
    bool IsLottery => DisplayData.role.NeedOnClik;
    bool CanClaim => !Only && !isPaying;

    public override void OnClickBackGround() => Finish();

    protected override void OnInitDisplay()
    {
        // Comes first, as the number of slots and the loop below depend on PushData.
        SetData();
        Slots.ShowFirst(PushData.Count);
        Des.SetText(IsLottery ? Keys.Balance.PushRoleDes : Keys.Balance.PushRoleDes1);
        for (var i = 0; i < PushData.Count; i++)
            LayOutCard(i);

        if (PushData.Any(offer => KindOf(offer) == CurrencyType.Video))
            ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.gift_bannerClick, "giftname", "引导推送礼包");
        if (PushData.Any(offer => KindOf(offer) != CurrencyType.Video))
            VideoOffer.ReportButton(SDKDefine.AdType_GuidePushGift);
    }

    protected override void OnRefreshView(object? customParam) { }

    static CurrencyType KindOf(PushRoleData offer) => (CurrencyType)offer.getType;

    void SetData()
    {
        // Take limits the offer to the cards there are: with three cards and five shop rows, the
        // last two rows are left out.
        articles = [.. DisplayData.role.ShopList.Take(RoleObj.Count).Select(TableRows.Expect<DRShop>)];
        PushData = articles.ConvertAll(row => new PushRoleData
        {
            getType = row.CurrencyType,
            Price = row.Price,
            RoleId = row.shopping,
        });
    }

    void LayOutCard(int i)
    {
        var offer = PushData[i];
        ADIcon[i].Active = KindOf(offer) == CurrencyType.Video;
        PriceText[i].Object.Active = KindOf(offer) is CurrencyType.Free or CurrencyType.Money;
        // A video offer gets the free caption as well, but on an object that the line above has
        // hidden.
        PriceText[i].Value =
            KindOf(offer) == CurrencyType.Money
                ? PlayerFormat.Fill("{0}{1}", offer.Price, Utils.Text.GetLanguageText(Keys.UIShop.Shop_Money))
                : Utils.Text.GetLanguageText(Keys.UIShop.Shop_Free);

        var row = TableRows.Expect<DRRole>(offer.RoleId);
        // Appends, so cards have to be laid out in order from 0 for Hero[i] to belong to card i.
        Hero.Add(RecruitRole.NewRecord(row));
        // Rolls passives and entries into Hero[i] itself, so the hero granted later is the one
        // shown. It also lays the card face up, so HideForLottery has to come after it.
        RoleObj[i].GetRandomData(row, Hero[i], i, offer, OnClickGetRoleBtn);
        // In a lottery the button starts hidden, and the card shows it when it begins to turn.
        BtnObj[i].Active = !IsLottery;
        if (IsLottery)
            RoleObj[i].HideForLottery(OpenOther, BtnObj[i]);
    }

    void OpenOther(int index)
    {
        // The other cards wait a moment before they turn and can still be clicked in that time;
        // such a click must not change the pick.
        if (FirstIndex is not null)
            return;

        // Set before the loop, because Others leaves out this index.
        FirstIndex = index;
        foreach (var other in Others())
            RoleObj[other].AutoOnClickCard();
        // A card below rare quality waits 1.5 seconds and takes 0.5 to turn edge-on, so the locks
        // come at about the time the slowest face appears.
        After(SecondsUntilLocked, SetLock);
    }

    void SetLock()
    {
        foreach (var other in Others())
            RoleLock[other].Active = BtnLock[other].Active = true;
        Des.SetText(Keys.Balance.PushRoleDes2);
    }

    IEnumerable<int> Others() => Enumerable.Range(0, PushData.Count).Where(i => i != FirstIndex);

    void OnClickGetRoleBtn(int index)
    {
        if (!CanClaim || (IsLottery && index != FirstIndex))
            return;

        if (PushData.ElementAtOrDefault(index) is not { } offer)
        {
            Utils.Debugger.LogError("点击数据异常");
            return;
        }

        switch (KindOf(offer))
        {
            case CurrencyType.Free:
                Take(index, Tips.SuccessfulRecruit);
                break;
            case CurrencyType.Video:
                VideoOffer.PushedHero.Play(() => Take(index, Tips.WatchSucceed), Tips.CanNotOpen);
                break;
            case CurrencyType.Money:
                Buy(index);
                break;
        }
    }

    void Take(int index, string tip)
    {
        // Asked again because a video ends later than the click that started it, and another claim
        // may have been made or a payment begun by then.
        if (!CanClaim)
            return;

        Player.SaveAfter(() => Player.AddOfferedHero(Hero[index]));
        Conclude(tip);
    }

    /// <summary>The purchase handler grants the hero, whether or not this screen is still open by then.</summary>
    void Buy(int index)
    {
        var article = articles[index];
        // Kept in gameData and not only on this screen, before payment starts, so the record can
        // still be found once the screen has closed.
        Player.gameData.PushRole = Hero[index];
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.gift_BuyClick, "giftname", $"推送英雄礼包 {article.Id}");
        // Set before the call: if the answer came during it, setting the flag afterwards would
        // undo OnPaid and block further claims.
        isPaying = true;
        if (!ChannelLogic.GooglePay(article.GoolePayID, OnPaid))
            isPaying = false;
    }

    void OnPaid(bool paid, string product)
    {
        // Cleared on failure too, so the player can try again or choose another offer.
        isPaying = false;
        if (paid)
            Conclude(Tips.BuySucceed);
        else
            Utils.UI.OpenUItips(Tips.Tips_PlayFail);
    }

    void Conclude(string tip)
    {
        Only = true;
        Utils.UI.OpenUItips(tip);
        Finish();
    }

    void Finish()
    {
        // A payment or video can be answered after the player has closed the screen; without this
        // check the caller's action would run a second time.
        if (!IsOpen)
            return;

        CloseSelf();
        DisplayData.role.action?.Invoke();
    }
}
