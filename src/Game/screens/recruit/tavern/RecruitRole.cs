/*
 * Draws a hero card from a role row and a save record, and handles viewing, recruiting and
 * swapping that hero. Both GetRandomData overloads store their context and go on to RandomData,
 * which completes the record, lays the card face up and fills it in; a caller who wants it face
 * down turns it afterwards. Tavern cards carry a pond for swaps, pushed ones an offer, an index
 * and a claim callback, and the details screen receives them all. What must outlast the card is in
 * the record, where IsRecruit and IsChange rule out a second recruit or swap.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Parameter = Emberband.Game.Utils.UIParameter;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

/// <summary>A hero card, in the tavern or in a pushed offer. The first showing of a record rolls its passives and entries.</summary>
public sealed partial class RecruitRole : ComponentBase
{
    /// <summary>From this quality on a card waits face down, can be swapped, and its hero is shown off.</summary>
    public const int RareQuality = (int)HeroQuality.A;

    static readonly string[] NameColours = ["#e4e4e4", "#aaffba", "#b0d7ff", "#fbbbff", "#ffcf78"];

    [Bound]
    public required SceneObject root;

    [Bound]
    public required Image BgColour;

    [Bound]
    public required Image RarityIcon;

    [Bound]
    public required Image Profession;

    [Bound]
    public required Text RoleName;

    /// <summary>Active skills first, then passive ones.</summary>
    [Bound]
    public List<Image> Skill = [];

    [Bound]
    public required SceneObject IsGet;

    [Bound]
    public required SceneObject ChangeBtn;

    /// <summary>The faces, by quality.</summary>
    [Bound]
    public Sprite[] Icon = [];

    DRRole role = new();
    DRRecruit? CurPond;
    PushRoleData? CurPushData;
    Action<int>? onClick;
    /// <summary>
    /// Stays -1 until the card is given a pushed offer.
    /// </summary>
    int CurIndex = -1;

    public HeroSaveInfo SaveInforData { get; private set; } = new();

    static GlobalComponent Player => ClientEntry.Global;
    /// <summary>
    /// The limit comes from the row of the player's level: with ChangeHero 2, a swap is allowed
    /// after 0 or 1 swaps but not after 2.
    /// </summary>
    static bool HasSwapsLeft => Player.ChangeHeroNum < TableRows.Expect<DRPlayer>(Player.PlayerLevel).ChangeHero;

    /// <summary>
    /// Leaves passives and entries empty, which is how Generate knows that they are still to be
    /// rolled.
    /// </summary>
    public static HeroSaveInfo NewRecord(DRRole hero, bool IsChange = false) =>
        new()
        {
            uid = HeroSaveInfo.GetUID(),
            tableId = hero.Id,
            heroLevel = hero.Level,
            IsChange = IsChange,
        };

    /// <summary>Shows a card of the tavern's offer, face up.</summary>
    public void GetRandomData(DRRole data, HeroSaveInfo SaveInfor, DRRecruit? Pond, bool Speed)
    {
        (CurPond, IsSpeed) = (Pond, Speed);
        RandomData(data, SaveInfor);
        // Has to follow RandomData, because it judges the role and record stored there.
        UpdateSwapMark();
    }

    /// <summary>Shows a card of a pushed offer, face up.</summary>
    /// <param name="OnClick">Claims the offer at an index.</param>
    public void GetRandomData(
        DRRole data,
        HeroSaveInfo SaveInfor,
        int index,
        PushRoleData pushRole,
        Action<int> OnClick
    )
    {
        (CurIndex, CurPushData, onClick) = (index, pushRole, OnClick);
        RandomData(data, SaveInfor);
        ChangeBtn.Active = false;
    }

    /// <summary>
    /// Shown only for a rare hero whose record is neither recruited nor itself the result of a
    /// swap. Two heroes in a pool are the fewest that work, since Swap takes out the present one
    /// and needs another to draw.
    /// </summary>
    public void UpdateSwapMark() =>
        ChangeBtn.Active =
            role.Rarity >= RareQuality
            && HasSwapsLeft
            && CurPond is { OrangePond.Count: >= 2, PurplePond.Count: >= 2 }
            && SaveInforData is { IsChange: false, IsRecruit: false };

    /// <summary>Takes the hero into the roster, for nothing. The caller has seen that there is room.</summary>
    public void OnClickRecruit()
    {
        // The flag is in the record, so a repeated click cannot add the same hero twice.
        if (SaveInforData.IsRecruit)
            return;

        HeroModel? hero = null;
        // The flag, the counters and the new roster entry change within one SaveAfter, so that
        // they are saved together.
        Player.SaveAfter(() =>
        {
            SaveInforData.IsRecruit = true;
            CountRecruit();
            hero = Player.AddOfferedHero(SaveInforData);
        });

        IsGet.Active = true;
        UpdateSwapMark();
        Utils.UI.OpenUItips(Tips.SuccessfulRecruit);
        ChannelLogic.GoogleEvent(
            SDKDefine.GoogleRecordPoint.recruit_success,
            "occupation",
            $"{role.ProfType}",
            "level",
            $"{role.Rarity}"
        );
        if (role.Rarity >= RareQuality)
            Utils.UI.OpenUI(ScreenPaths.UIExhibitionRole, new Parameter.UIExhibitionRole { Hero = hero });
    }

    /// <summary>Offers another hero of the same quality for a video.</summary>
    public void OnClickChangeHero()
    {
        // The pattern copies the pond to a local, so the swap uses the one from this click even if
        // the card is given another before the player confirms.
        if (CurPond is not { } pond)
            Utils.Debugger.LogError("当前随机奖池为空");
        else if (!HasSwapsLeft)
            Utils.UI.OpenUItips(Tips.ThayDayNumUseUp);
        else
        {
            VideoOffer.ReportButton(SDKDefine.AdType_CardSwitch);
            UITavern.Ask(Keys.MsgBox.MsgBox_ChangeHero, () => ChangeHero(pond), leadsToVideo: true);
        }
    }

    /// <summary>
    /// Fills in only what is empty, so a record shown again keeps its first roll. It changes the
    /// record in place, and that same record is later recruited.
    /// </summary>
    static void Generate(DRRole hero, HeroSaveInfo record)
    {
        if (record.passiveSkillIDs.Count == 0)
            record.passiveSkillIDs = HeroRolls.DistinctPassives(hero);
        if (record.attributeEx.AttributeExKey.Count == 0)
            record.attributeEx = HeroRolls.CardAttributes(hero);
    }

    void RandomData(DRRole data, HeroSaveInfo SaveInfor)
    {
        // Comes before the drawing, because the skill icons below read the passives rolled here.
        Generate(data, SaveInfor);
        (role, SaveInforData) = (data, SaveInfor);
        Object.Active = true;
        // Also stops a turn still running from the card's last use, which would otherwise finish
        // on the new hero.
        Reset();

        UISpine.Replace(root, role.Model);
        Reverse.ShowNth(CardList, role.Rarity);
        BgColour.ShowNth(Icon, role.Rarity);
        RarityIcon.ShowNth(ClientEntry.MaterialCache.HeroQualityList, role.Rarity);
        Profession.ShowProfession(role);
        RoleName.SetText(role.Name);
        // Rarity 1 takes the first colour and rarity 5 the fifth; a rarity outside that range
        // leaves the text's colour as it is.
        RoleName.Color = NameColours.ElementAtOrDefault(role.Rarity - 1) is { } colour
            ? Color.Parse(colour)
            : RoleName.Color;
        IsGet.Active = SaveInfor.IsRecruit;
        // A saved passive whose row is not found loads as null and is dropped by OfType, so the
        // icons after it move up one place.
        Skill.ShowIcons([
            .. role.SkillList.Select(TableRows.Expect<DRSkill>),
            .. SaveInfor.passiveSkillIDs.Select(Utils.Table.Load<DRPassiveSkill>).OfType<DRPassiveSkill>(),
        ]);
    }

    void OnClickRoleBtn()
    {
        // A recruited hero's card no longer opens the details, nor does a record from which no
        // hero can be made.
        if (IsGet.Active || HeroModel.TryCreate(SaveInforData) is not { } hero)
            return;

        var details = new Parameter.UIRoleInfo
        {
            BtnIsShow = true,
            game = Object,
            SaveData = hero,
            IsTavern = true,
            Pond = CurPond,
            PushRole = CurPushData,
            OnClick = onClick,
            Index = CurIndex,
        };
        Utils.UI.OpenUI(ScreenPaths.UIRoleInfo, details);
    }

    void CountRecruit()
    {
        if ((HeroQuality)role.Rarity == HeroQuality.S)
            Player.RecruitTriggerGift();
        Player.DailyTaskData.recruitTimes++;
        Player.ProcessChallenge(SevenDaysChallenge.RecruitRole, role.Rarity);
        ClientEntry.Achievement.CheckAchievement(AchievementType.RecruitOppointQualityNum, 0, role.Id, 0, 1);
        ClientEntry.Achievement.OpenAchievementTip(AchievementType.RecruitOppointQualityNum);
    }

    void ChangeHero(DRRecruit pond)
    {
        // Taken now, since the card may hold a different record when the video ends.
        var (record, hero) = (SaveInforData, role);
        VideoOffer.CardSwap.Play(() => Swap(record, hero, pond), Tips.CanNotOpen);
        Utils.UI.DeleteUI(ScreenPaths.UIRoleInfo);
    }

    // By the end of the video this card may be gone, and its record shown by another or by none.
    static void Swap(HeroSaveInfo record, DRRole hero, DRRecruit pond)
    {
        // Searches for the record itself, not a remembered position. If it has left the offer, or
        // was recruited during the video, nothing is swapped and no swap is used up.
        var place = Player.TavernList.IndexOf(record);
        if (place < 0 || record.IsRecruit)
        {
            Utils.Debugger.LogError("替换的英雄数据异常");
            return;
        }

        // A copy, so that removing the present hero leaves the pond's own pool intact: from 3, 5
        // and 8 with hero 5, the draw is between 3 and 8.
        List<int> others = [.. pond.PoolOf(hero.Rarity)];
        others.Remove(hero.Id);
        var newcomer = TableRows.Expect<DRRole>(Utils.RandomList(others));
        // The assignment yields the new record, so Generate rolls into the very object now in
        // TavernList. IsChange keeps it from being swapped again.
        Generate(newcomer, Player.TavernList[place] = NewRecord(newcomer, IsChange: true));
        Player.AddChangeHeroNum();
        Player.Save();
        // The offer is already changed and saved, so if the tavern is closed there is simply
        // nothing to redraw.
        Utils.UI.FindUI<UITavern>(ScreenPaths.UITavern)?.ShowSwap(place, pond);
    }
}
