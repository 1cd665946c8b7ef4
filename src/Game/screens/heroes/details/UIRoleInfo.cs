/*
 * Presents one hero and the actions that the request passed to Open allows. OnInitDisplay sets the
 * buttons, then fills the sheet from the saved hero or, failing that, from a table row. A click
 * either calls back to the opener, goes to the RecruitRole on the request's game object, hands the
 * hero to the team screen, or starts a video. The video's result is handled by a static method,
 * since by then the screen is closed.
 */
using System.Globalization;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Heroes;

public sealed class DataUIRoleInfo : IUIDisplayData
{
    public required Utils.UIParameter.UIRoleInfo DataRoleInfo;
}

public sealed class ControllerUIRoleInfo : ScreenController<DataUIRoleInfo, Utils.UIParameter.UIRoleInfo>;

/// <summary>One hero in detail, with whatever its opener allows: to recruit it, swap it or make it the leader.</summary>
public sealed class UIRoleInfo : UIDisplay<DataUIRoleInfo>
{
    /// <summary>A swap must have another hero to draw.</summary>
    const int SmallestSwapPool = 2;

    [Bound]
    public required HeroSheet Sheet;

    [Bound]
    public required Text FightPower;

    [Bound]
    public required Text recuittet;

    [Bound]
    public required Image Star;

    [Bound]
    public required Image Element;

    [Bound]
    public required SceneObject PowerPlate;

    [Bound]
    public required SceneObject Video;

    [Bound]
    public required SceneObject RecruitBtn;

    [Bound]
    public required SceneObject SetHeroBtn;

    [Bound]
    public required SceneObject resetbtn;

    Utils.UIParameter.UIRoleInfo Request => DisplayData.DataRoleInfo;

    /// <summary>
    /// Looked up again at each use. It is null when the game object is missing or no longer alive,
    /// and the click handlers then skip the card.
    /// </summary>
    RecruitRole? Card => Request.game.IfAlive()?.Get<RecruitRole>();

    /// <summary>
    /// Needs a saved hero that has not been swapped, of rarity A or higher, with two or more heroes
    /// in both ponds. The player's swaps must also be below the limit for the level: with a limit
    /// of 3, a count of 2 passes and 3 does not. If the level has no row the limit is null, the
    /// comparison is false and the button stays hidden.
    /// </summary>
    bool CanSwap =>
        Request
            is {
                SaveData: { IsChange: false, RoleTable.Rarity: >= (int)HeroQuality.A },
                Pond: { OrangePond.Count: >= SmallestSwapPool, PurplePond.Count: >= SmallestSwapPool },
            }
        && Player.ChangeHeroNum < Utils.Table.Load<DRPlayer>(Player.PlayerLevel)?.ChangeHero;

    static GlobalComponent Player => ClientEntry.Global;

    public static void Open(Utils.UIParameter.UIRoleInfo request) =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIRoleInfo, request);

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        ShowButtons();
        // Hidden first, because only ShowHero turns them on again. A hero shown from a table row
        // keeps all three hidden.
        Star.Object.Active = Element.Object.Active = PowerPlate.Active = false;
        if (Request.SaveData is { } hero)
            ShowHero(hero);
        else if (Request.table is { } row)
            Sheet.ShopHeroShow(row);
    }

    protected override void OnRefreshView(object? customParam) { }

    void ShowHero(HeroModel hero)
    {
        PowerPlate.Active = true;
        FightPower.Value = $"{hero.FightPower}";
        // A tavern hero shows its fight power but leaves here, so its stars and element stay
        // hidden.
        if (Request.IsTavern)
        {
            Sheet.RefreshTavernData(hero);
            return;
        }

        Sheet.RefreshData(hero);
        Star.ShowStars(hero.AwakenStar);
        Element.ShowElement(hero.RoleTable);
    }

    void ShowButtons()
    {
        RecruitBtn.Active = Request.BtnIsShow;
        SetHeroBtn.Active = Request.SetHero;
        resetbtn.Active = CanSwap;

        Video.Active = Request is { adventrue: true } or { PushRole.getType: (int)CurrencyType.Video };
        // The video mark and the caption share the button, so exactly one of them is active. The
        // caption's text is set below even while it is hidden.
        recuittet.Object.Active = !Video.Active;
        recuittet.Value = Request.PushRole switch
        {
            { getType: (int)CurrencyType.Free } => Utils.Text.GetLanguageText(Keys.UIShop.Shop_Free),
            { getType: (int)CurrencyType.Money, Price: var price } => price.ToString(CultureInfo.InvariantCulture)
                + Utils.Text.GetLanguageText(Keys.UIShop.Shop_Money),
            _ => Utils.Text.GetLanguageText(Keys.UITavern.Recruit),
        };
        // Reports that the video offer was shown, whether or not the player goes on to click it.
        if (Request.adventrue)
            ChannelLogic.GoogleEvent("ad_rewardVedioShow", "type", SDKDefine.AdType_CityHero);
    }

    void OnClickRecruitBtn()
    {
        // Held in a local because the video callback reads closeadeventure from it after
        // CloseSelf, when DisplayData should no longer be relied on.
        var request = Request;
        // With a PushRole the opener handles the recruiting by index. The check for room below
        // covers the other two routes.
        if (request.PushRole is not null)
            request.OnClick?.Invoke(request.Index);
        else if (!Player.HasRoomForHero)
        {
            // Returns before CloseSelf, so the hero stays on view after the tip.
            Utils.UI.OpenUItips(Keys.Tips.RecruitRoleIsMax);
            return;
        }
        else if (request.adventrue)
            ChannelLogic.PlayVedio(
                watched => OnAdventurerVideo(watched, request.closeadeventure),
                SDKDefine.AdType_CityHero
            );
        else
            Card?.OnClickRecruit();
        CloseSelf();
    }

    /// <summary>
    /// Without a saved hero or an open team screen, this only closes.
    /// </summary>
    void OnClickSetHero()
    {
        if (Request.SaveData is { } hero)
            UIEditTeam.Shown?.SetLeader(hero, Request.TeamID);
        CloseSelf();
    }

    void OnChangeHero() => Card?.OnClickChangeHero();

    // The screen has closed by the time that the video ends.
    static void OnAdventurerVideo(bool watched, Action? sendAway)
    {
        // A video that was not watched through changes no player data, so the offer is kept.
        if (!watched)
        {
            Utils.UI.OpenUItips(Keys.Tips.VideoPlaybackFailed);
            ChannelLogic.UMEvent("AdsPlayRet", "AdsPlayRetId", "0", "AdsResult", "0");
            return;
        }

        Player.SaveAfter(() =>
        {
            // Counted for the watched video itself, even if no hero is added below.
            Player.AddAdventruePurchaseTims();
            sendAway?.Invoke();
            if (
                Player.randomAdventure.hero is { tableId: > 0 } offer
                && Player.AddOfferedHero(offer) is { RoleTable: var row }
            )
            {
                Player.ProcessChallenge(SevenDaysChallenge.RecruitRole, row.Rarity);
                ClientEntry.Achievement.CheckAchievement(AchievementType.RecruitOppointQualityNum, 0, row.Id, 0, 1);
                Utils.UI.OpenUItips(Keys.Tips.SuccessfulRecruit);
            }
            // Must come after the offer has been read above, and runs whether or not a hero was
            // added.
            Player.randomAdventure.Reset();
        });
    }
}
