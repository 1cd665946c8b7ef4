/*
 * Draws one sign-in day and takes it from unclaimed to claimed to doubled. The stage is read from
 * Player.SevenDayReceive each time, so the cell keeps only its table row. OnReceive asks the
 * player, the answer leads to ReceiveFinish directly or by way of a video, and that records the
 * claim, grants the gifts, redraws the marks and tells the hub.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Activities;

/// <summary>One day of the sign-in. A video doubles its gift, either at the claim or any time afterwards.</summary>
public sealed class UISevenDayInfo : ComponentBase
{
    [Bound]
    public required GridListAdapter itemlist;

    [Bound]
    public required SceneObject receivebtn;

    [Bound]
    public required SceneObject receiveimg;

    [Bound]
    public required SceneObject Lock;

    [Bound]
    public required SceneObject mask;

    [Bound]
    public required SceneObject receivedImg;

    /// <summary>Marks a day that can still be doubled.</summary>
    [Bound]
    public required SceneObject restitution;

    /// <summary>Presents the hero among the gifts; only the last day has one.</summary>
    [Bound]
    public SignInHero? hero;

    public Action<ActivityType>? UpdateRedHot;

    /// <summary>
    /// An empty row stands in until InitInfo sets the real one.
    /// </summary>
    DRCumulative curtable = new();

    static GlobalComponent Player => ClientEntry.Global;

    int Day => (int)curtable.TargerNum;
    bool IsDue => Player.SignInDay >= Day;
    bool IsClaimed => Player.SevenDayReceive.Pair(Day) is not null;
    /// <summary>
    /// The record has three states: no pair for the day is unclaimed, a pair with value 0 is
    /// claimed once, and a pair with another value is doubled.
    /// </summary>
    bool IsDoubled => Player.SevenDayReceive.Pair(Day) is { value: not 0 };
    List<SaveCommonPair> Gifts => Utils.UIParameter.UIReward.MapToList(curtable.Award);

    public void InitInfo(DRCumulative table)
    {
        curtable = table;
        itemlist.SetItems(Gifts.Select((gift, index) => new GoodsModel(gift, index)));
        // Takes the last gift that is a hero; a day without one, or a cell without a hero view,
        // skips this.
        if (Gifts.Select(gift => RewardRow.Of(gift.id)?.Role).LastOrDefault(role => role is not null) is { } roletable)
            hero?.InitSevenDay(roletable);
        ShowMarks();
    }

    void ShowMarks()
    {
        // The button outlives a plain claim, because the day can still be doubled; receiveimg goes
        // with the first claim.
        receivebtn.Active = IsDue && !IsDoubled;
        receiveimg.Active = IsDue && !IsClaimed;
        // The last day shows no lock even while it is not due.
        Lock.Active = !IsDue && Day != GlobalComponent.SignInDays;
        mask.Active = IsClaimed;
        receivedImg.Active = IsDoubled;
        restitution.Active = IsClaimed && !IsDoubled;
    }

    void ChechInfo(int index)
    {
        if (Gifts.ElementAtOrDefault(index) is { } gift)
            RewardRow.Of(gift.id)?.OpenDetails();
    }

    void OnReceive()
    {
        if (!IsDue || IsDoubled)
            return;

        // A claimed day offers only the doubling, and refusing does nothing. On an unclaimed day
        // the second answer is the plain claim.
        if (IsClaimed)
            Ask("UISevenDay_IsResitution", "Comm_Ok", DoubleReceive, "Comm_Cancel", null);
        else
            Ask(
                "UISevenDay_ReceiveTips",
                "UISevenDay_DoubleReceive",
                DoubleReceive,
                "Achievement_Receive",
                NormalReceive
            );
    }

    static void Ask(string question, string yes, Action onYes, string no, Action? onNo)
    {
        VideoOffer.ReportButton(VideoOffer.SignIn.Label);
        Utils.UI.OpenMessage(
            "",
            question,
            yes,
            no,
            okBTn: true,
            closeBTn: true,
            onYes,
            onNo,
            IsShow: true,
            bgbtn: false,
            firm: true
        );
    }

    void NormalReceive()
    {
        ReceiveFinish(isdouble: false);
        Utils.UI.OpenUItips("Tips_ReceiveSucceed");
    }

    void DoubleReceive() =>
        VideoOffer.SignIn.Play(
            () =>
            {
                ReceiveFinish(isdouble: true);
                Utils.UI.OpenUItips("Tips_WatchSucceed");
            },
            "Tips_VideoPlaybackFailed"
        );

    /// <summary>Grants what is missing from the one or two helpings that the day has earned.</summary>
    void ReceiveFinish(bool isdouble)
    {
        // Tested again because the answer or the end of the video comes later than the click. Each
        // way is barred by its own state, so a plain claim does not stop a later doubling.
        if (isdouble ? IsDoubled : IsClaimed)
            return;

        // For a gift of 100, a plain claim owes 100, doubling at the claim owes 200, and doubling
        // later owes the other 100. This must be worked out before ReceiveSevenDay records the
        // claim.
        List<SaveCommonPair> owed = isdouble && !IsClaimed ? [.. Gifts, .. Gifts] : Gifts;
        Player.ReceiveSevenDay(curtable, isdouble);
        Player.GiveRewards(owed);
        ShowMarks();
        UpdateRedHot?.Invoke(ActivityType.SevenDaySignIn);
    }
}
