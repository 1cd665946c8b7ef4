/*
 * Shows one hero's model and quality in one of two forms chosen by Offer.isbattle: a rescue offer
 * under the hero's name, or a description of its profession. The OK button accepts a rescue at
 * once, or hands it to AcceptAfterVideo if the offer asks for a video, and then closes the screen.
 * What follows a video is therefore static and works on the hero, callback and battle it was
 * given, not on the screen's data.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Parameter = Emberband.Game.Utils.UIParameter;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

public sealed class DataUIShowRole : IUIDisplayData
{
    public required Parameter.UIShowRole role;
}

public sealed class ControllerUIShowRole : ScreenController<DataUIShowRole, Parameter.UIShowRole>;

/// <summary>Presents a caged hero, who joins the team at a click or after a video. Outside a battle it presents the profession.</summary>
public sealed class UIShowRole : UIDisplay<DataUIShowRole>
{
    [Bound]
    public required SceneObject Role;

    [Bound]
    public required Text RoleName;

    [Bound]
    public required Image RoleProfession;

    [Bound]
    public required Text RoleLocation;

    [Bound]
    public required Text RoleCharacter;

    [Bound]
    public required SceneObject career;

    [Bound]
    public required SceneObject localtion;

    [Bound]
    public Text? Desc;

    [Bound]
    public List<Text> Btntxt = [];

    [Bound]
    public required SceneObject Ads;

    [Bound]
    public required SceneObject NoAds;

    [Bound]
    public List<SceneObject> qualitylist = [];

    [Bound]
    public required SceneObject SpaceCap;

    Parameter.UIShowRole Offer => DisplayData.role;
    /// <summary>
    /// Found anew from the offer's id at each use, so it follows the display data and needs no
    /// setting up.
    /// </summary>
    DRRole role => TableRows.Expect<DRRole>(Offer.RoleId);

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        UISpine.Replace(Role, role.Model);
        RoleProfession.ShowProfession(role);
        InitInfo();
        // Rarity counts from 1 and the list from 0, so rarity 3 shows the entry at index 2.
        qualitylist.ShowOnly(role.Rarity - 1);
        ClientEntry.LogicSound.Play(role.GetAudio);
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// Static, so that the video's callback can use it after the screen has closed. The challenge
    /// is told the rarity and the achievement the hero's id.
    /// </summary>
    static void CountRecruit(DRRole hero)
    {
        ClientEntry.Global.ProcessChallenge(SevenDaysChallenge.RecruitRole, hero.Rarity);
        ClientEntry.Achievement.CheckAchievement(AchievementType.RecruitOppointQualityNum, 0, hero.Id, 0, 1);
    }

    void InitInfo()
    {
        career.Active = localtion.Active = !Offer.isbattle;
        // Desc may be unbound, in which case the assignment is skipped.
        Desc?.Object.Active = Offer.isbattle;
        SpaceCap.Active = Offer.isbattle;
        if (Offer.isbattle)
        {
            RoleName.SetText(role.Name);
            RoleName.Color = Utils.GetQualityColor(role.Rarity);
            RoleName.Outline = ClientEntry.Global.OutLineColor(role.Rarity);
        }
        else
        {
            // Only this form fills in RoleLocation and RoleCharacter; in a battle they keep
            // whatever they held.
            var profession = TableRows.Expect<DRProfession>(role.Profession);
            RoleName.SetText(profession.Name);
            RoleLocation.SetText(profession.Orientation);
            RoleCharacter.SetText(profession.Characteristic);
        }

        // Sets all captions, so the text is right whichever of Ads and NoAds is made visible
        // below.
        Btntxt.ForEach(caption => caption.SetText(Offer.isbattle ? Keys.Common.Comm_Rescue : Keys.Common.Ok));
        (Ads.Active, NoAds.Active) = (Offer.Ads, !Offer.Ads);
        if (Offer.Ads)
            VideoOffer.ReportButton(SDKDefine.AdType_Rescue);
    }

    void OnClickOkBtn()
    {
        // Outside a battle, or without a callback, the button only closes the screen: no video
        // plays and no recruit is counted.
        if (Offer is { isbattle: true, _callBack: { } accept })
        {
            // The role and callback are passed as arguments because the screen closes below
            // without waiting for the video.
            if (Offer.Ads)
                AcceptAfterVideo(role, accept);
            else
            {
                accept();
                CountRecruit(role);
            }
        }
        CloseSelf();
    }

    static void AcceptAfterVideo(DRRole hero, Action accept)
    {
        // Noted before the video starts, so that Rescue can compare it with the battle shown when
        // the video is over.
        var battle = Battle.Shown;
        // Nothing is counted or accepted here; all of that waits until Rescue is called.
        VideoOffer.RescuedHero.Play(Rescue, Tips.VideoPlaybackFailed);

        void Rescue()
        {
            CountRecruit(hero);

            // The video may outlast the battle, and the cage with it.
            if (Battle.Shown == battle)
                accept();
            ClientEntry.Global.ProcessChallenge(SevenDaysChallenge.CumuWatchAds);
            Utils.UI.OpenUItips(Tips.WatchSucceed);
        }
    }
}
