/*
 * Decides whether activities have something to claim, and writes the answer to the dot. Most
 * checks go through Show, which sets the dot and returns the same value, so a caller can use a
 * check for its effect, for its result or for both. ActivityRedHot and the ShowFor methods combine
 * checks or call one for its effect. Where they wrap the result in an outer Show, that last write
 * decides, whatever the checks inside wrote before it.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Guidance;

/// <summary>The checks that the activity screens also call for their tabs. One whose feature is closed leaves the dot alone.</summary>
public sealed partial class RedHotPrefab
{
    const int PassFeature = 1001;
    const int PrivilegeFeature = 1002;
    const int RechargeFeature = 1003;
    const int SpendingFeature = 1004;
    const int LuckyDrawFeature = 1005;

    /// <summary>
    /// Counts from 1 up to and including SignInDays, since the sign-in and challenge checks compare
    /// these numbers with SignInDay.
    /// </summary>
    static IEnumerable<int> Days => Enumerable.Range(1, GlobalComponent.SignInDays);

    /// <summary>Shows the dot when any activity has something to claim.</summary>
    public void ActivityRedHot() =>
        Show(
            Sevenday()
                || Privilege()
                || Passport()
                || Cumulative(CumulativeType.Recharge)
                || Cumulative(CumulativeType.Diamond)
                || Days.Any(SevenDaysChallenge)
                || LuckDraw()
                || PrayActivity()
                || MedalAward()
        );

    /// <summary>
    /// The outer Show is needed because MedalAward only returns its answer, and because the last
    /// day checked may have hidden the dot.
    /// </summary>
    public void ShowForChallenge() => Show(Days.Any(SevenDaysChallenge) || MedalAward());

    /// <summary>
    /// LuckDraw can only light the dot, so the outer Show is what hides it when nothing is free or
    /// the feature is closed.
    /// </summary>
    public void ShowForDraw() => Show(LuckDraw());

    public void ShowForActivity(ActivityType type)
    {
        switch (type)
        {
            // These set their dot themselves, and leave it alone while their feature is closed.
            case ActivityType.SevenDaySignIn:
                Sevenday();
                break;
            case ActivityType.WarOrder:
                Passport();
                break;
            case ActivityType.PrivilegeBadge:
                Privilege();
                break;
            case ActivityType.AccumulatedRecharge:
                Cumulative(CumulativeType.Recharge);
                break;
            case ActivityType.AccumulatedConsume:
                Cumulative(CumulativeType.Diamond);
                break;
            case ActivityType.SevenDaysChallenge:
                ShowForChallenge();
                break;
            case ActivityType.Pray:
                Show(PrayActivity());
                break;
            default:
                Show(LuckDraw());
                break;
        }
    }

    /// <summary>
    /// A day with a record counts while its value is 0; a day without one counts once SignInDay has
    /// reached it. With SignInDay 3, days 1 and 2 recorded with value 1 and no record for day 3,
    /// day 3 lights the dot.
    /// </summary>
    public bool Sevenday() =>
        Show(
            Days.Any(day => Player.SevenDayReceive.Pair(day) is { } taken ? taken.value == 0 : Player.SignInDay >= day)
        );

    /// <summary>
    /// Lights the dot while either privilege is missing, or while a badge is held whose reward has
    /// not been taken. A closed feature returns false before Show is reached.
    /// </summary>
    public bool Privilege() =>
        Player.FuncIsOpen(PrivilegeFeature)
        && Show(
            !Player.LowPrivilege
                || !Player.AdvPrivilege
                || Player.PlayerInfo
                    is { NormalBadge: true, IsGetNormal: false }
                        or { HighBadge: true, IsGetHigh: false }
        );

    public bool Passport() =>
        Player.FuncIsOpen(PassFeature) && Show(Utils.Table.LoadAll<DRFightPermit>().Any(SeasonPass.HasClaimable));

    /// <summary>
    /// The order of the arms matters: a closed feature must return before any arm that calls Show.
    /// Then an untaken IsGetRecharge lights the recharge dot whatever the rows say, and only after
    /// that are the rows of this type searched.
    /// </summary>
    public bool Cumulative(CumulativeType type) =>
        type switch
        {
            CumulativeType.Recharge when !Player.FuncIsOpen(RechargeFeature) => false,
            CumulativeType.Diamond when !Player.FuncIsOpen(SpendingFeature) => false,
            CumulativeType.Recharge when !Player.PlayerInfo.IsGetRecharge => Show(true),
            _ => Show(Utils.Table.LoadAll<DRCumulative>().Any(row => row.Type == (int)type && ChechIsFinish(row))),
        };

    /// <summary>Whether a total has been reached and its reward is still to claim.</summary>
    public static bool ChechIsFinish(DRCumulative row)
    {
        var totals = Player.PlayerInfo;
        // Any type but Recharge is measured against the diamonds spent. Reaching the target
        // exactly is enough: a total of 100 meets a target of 100, and the row then counts until
        // its id is in CumulationStatue.
        var reached = row.Type == (int)CumulativeType.Recharge ? totals.RechargeMonneyNum : totals.CostDiamondNum;
        return reached >= row.TargerNum && !Player.CumulationStatue.Contains(row.Id);
    }

    /// <summary>
    /// A row's Type is the day it belongs to, and a day not yet reached gives false without loading
    /// the table. Each call overwrites the dot, so a caller that goes through several days must
    /// show the combined result itself.
    /// </summary>
    public bool SevenDaysChallenge(int day) =>
        Show(
            Player.SignInDay >= day
                && Utils
                    .Table.LoadAll<DRSevenDaysChallenge>()
                    .Where(row => row.Type == day && !Player.SevenDaysChallenge.ReceivedChallenge.Contains(row.Id))
                    .Any(Player.ChechChallengeIsFinish)
        );

    /// <summary>Does not touch the dot.</summary>
    public bool MedalAward()
    {
        // A medal counts from the exact number on: with MedalNum 5, a row that requires 5
        // qualifies until its id is in ReceivedMedal.
        var saved = Player.SevenDaysChallenge;
        return Utils
            .Table.LoadAll<DRMedal>()
            .Any(row => row.Requirement <= saved.MedalNum && !saved.ReceivedMedal.Contains(row.Id));
    }

    /// <summary>Never hides the dot.</summary>
    public bool LuckDraw() => Player.FuncIsOpen(LuckyDrawFeature) && Player.LuckyData.IsFree && Show(true);

    /// <inheritdoc cref="LuckDraw"/>
    public bool PrayActivity() => (Player.IsGetTime != 0 || !Player.IsPraing) && Show(true);

    /// <summary>
    /// The value of the assignment is the value assigned, which lets the checks set the dot and
    /// return their answer in one expression.
    /// </summary>
    bool Show(bool waiting) => hotroot.Active = waiting;
}
