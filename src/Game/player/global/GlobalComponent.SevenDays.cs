/*
 * Tracks the seven-day sign-in and its challenges, all of it in saveData. UpdateSevenDayData makes
 * a sign-in due, SignInGame counts it and opens the new day's challenge entries, ProcessChallenge
 * adds deeds to the open days, and ChallengeProgress reads them back against a table row. Only
 * SignInGame saves; after the other changes the caller has to.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using Challenge = Emberband.Game.Const.TableDefine.SevenDaysChallenge;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    public const int SignInDays = 7;

    /// <summary>
    /// The value of a day's claim in SevenDayReceive; a plain claim holds 0.
    /// </summary>
    const int Doubled = 1;

    public int SignInDay => saveData.SignInDay;
    public bool IsAnotherSignIn => saveData.IsAnotherSignIn;
    public List<SaveCommonPair> SevenDayReceive => saveData.SevenDayReceive;
    public SaveSevenDayChallenge SevenDaysChallenge => saveData.SevenDaysChallenge;

    /// <summary>Counts today as a sign-in day, if that is still due, and saves: a quit at once keeps the day.</summary>
    public void SignInGame()
    {
        // After the last day this returns before clearing IsAnotherSignIn, so the flag stays set
        // once the next sign-in falls due. SevenDayIsDoubleReceive relies on that to tell that day
        // 7 has passed.
        if (SignInDay >= SignInDays || !IsAnotherSignIn)
            return;

        SaveAfter(() =>
        {
            // The day goes up first, because InitChallenge opens entries up to SignInDay.
            saveData.SignInDay++;
            saveData.IsAnotherSignIn = false;
            InitChallenge();
        });
    }

    /// <summary>Records the claim of a day's reward. A second claim of a day always makes it doubled.</summary>
    public void ReceiveSevenDay(DRCumulative row, bool isdouble)
    {
        // A day has one pair, keyed by TargerNum, which lets SevenDayIsDoubleReceive take the
        // number of pairs as the number of days claimed.
        if ((CumulativeType)row.Type != CumulativeType.SevenDay)
            Log.Warning($"累计表{row.Id}类型不是七日登录");
        else if (SevenDayReceive.Pair((int)row.TargerNum) is { } claim)
            claim.value = Doubled;
        else
            SevenDayReceive.Add(new((int)row.TargerNum, isdouble ? Doubled : 0));
    }

    /// <summary>The sign-in is over: every day was claimed doubled, and the last of them has passed.</summary>
    public bool SevenDayIsDoubleReceive() =>
        IsAnotherSignIn && SevenDayReceive.Count >= SignInDays && SevenDayReceive.All(claim => claim.value == Doubled);

    /// <summary>Counts a deed towards the challenges of every sign-in day so far.</summary>
    /// <param name="require">The recruit's rarity, the hero levels gained, or the soul level of the item worn.</param>
    public void ProcessChallenge(Challenge type, int require = 0)
    {
        var progress = SevenDaysChallenge;
        // Some deeds have one running total, others a tally for each day. Types without a case,
        // such as ReachLevel, need no counting: ChallengeProgress reads them from the player's
        // current state.
        switch (type)
        {
            case Challenge.CumuPassLevel:
                progress.CumuPassLevel++;
                break;
            case Challenge.RecruitRole:
                // On day 3, a recruit of rarity 4 adds one to the rarity 4 pair of days 1, 2 and
                // 3. Day 4 has no entry yet and will not include it.
                DaysSoFar(progress.RecruitRole, require).ForEach(recruits => recruits.value++);
                break;
            case Challenge.AdventureLevelUp:
                DaysSoFar(progress.AdventrueUp).ForEach(day => day.value += require);
                break;
            case Challenge.Awaken:
                progress.AwakenNum++;
                break;
            case Challenge.WearSoul:
                // Counts the souls worn now at exactly this level, so the item must be on before
                // the call. The best count is kept: with 2 worn and then 1, the progress stays 2.
                var worn = WornSouls.Count(soul => soul.Table.SoulingLV == require);
                DaysSoFar(progress.WearSoul, require).ForEach(best => best.value = Math.Max(best.value, worn));
                break;
            case Challenge.IntensifySoul:
                DaysSoFar(progress.IntensifySoulNum).ForEach(day => day.value++);
                break;
            case Challenge.CumuWatchAds:
                progress.LevelWatchAdsNum++;
                break;
            case Challenge.MagicScroll:
                progress.MagicScrollUpNum++;
                break;
        }
    }

    /// <summary>How far the player has come towards a challenge's target.</summary>
    public int ChallengeProgress(DRSevenDaysChallenge row)
    {
        var progress = SevenDaysChallenge;
        // A challenge row's Type is the sign-in day it belongs to, and picks that day's tally.
        var day = row.Type;
        // Diamonds are saturated to the int range, so a huge balance cannot wrap round to a
        // negative progress.
        return (Challenge)row.TaskType switch
        {
            Challenge.CumuSignIn => SignInDay,
            Challenge.CumuPassLevel => progress.CumuPassLevel,
            Challenge.ReachLevel => PlayerLevel,
            Challenge.KillMonster => DailyTaskData.killMonsterNum,
            Challenge.RecruitRole => GoodEnough(progress.RecruitRole),
            Challenge.AdventureLevelUp => progress.AdventrueUp.ValueOf(day),
            Challenge.Awaken => progress.AwakenNum,
            Challenge.WearSoul => GoodEnough(progress.WearSoul),
            Challenge.IntensifySoul => progress.IntensifySoulNum.ValueOf(day),
            Challenge.CumuDiamond => int.CreateSaturating(PlayerInfo.DiamondNum),
            Challenge.CumuWatchAds => progress.LevelWatchAdsNum,
            Challenge.MagicScroll => progress.MagicScrollUpNum,
            _ => 0,
        };

        // Adds up the pairs at or above the grade in Requirement2. With 2 of grade 3, 1 of grade 4
        // and 1 of grade 5, a requirement of 4 gives 2. A day without an entry gives 0.
        int GoodEnough(List<SaveChallenge> days) =>
            days.Find(entry => entry.Days == day)
                ?.itemlist.Where(pair => pair.id >= row.Requirement2)
                .Sum(pair => pair.value)
            ?? 0;
    }

    public bool ChechChallengeIsFinish(DRSevenDaysChallenge row) => ChallengeProgress(row) >= row.Requirement1;

    /// <summary>Records the claim of a challenge, and its medal points.</summary>
    public void ReceivedChallenge(DRSevenDaysChallenge row)
    {
        // Call this once for a finished challenge: neither the progress nor an earlier claim is
        // tested here, and each call adds the medal points.
        SevenDaysChallenge.ReceivedChallenge.Add(row.Id);
        SevenDaysChallenge.MedalNum += row.Medal;
    }

    public void ReceivedMedal(int id) => SevenDaysChallenge.ReceivedMedal.Add(id);

    /// <summary>
    /// Goes by the rows now in the tables, so a row added later makes this false again until it is
    /// claimed.
    /// </summary>
    public bool ChallengeIsAllFinish() =>
        Utils.Table.LoadAll<DRMedal>().All(row => SevenDaysChallenge.ReceivedMedal.Contains(row.Id))
        && Utils
            .Table.LoadAll<DRSevenDaysChallenge>()
            .All(row => SevenDaysChallenge.ReceivedChallenge.Contains(row.Id));

    void InitChallenge()
    {
        var progress = SevenDaysChallenge;
        // Starts from day 1 rather than today, so an earlier day missing from the save is filled
        // in too. Days already there keep their progress.
        for (var day = 1; day <= SignInDay; day++)
        {
            EnsureDay(progress.RecruitRole, day);
            EnsureDay(progress.WearSoul, day);
            progress.IntensifySoulNum.EnsurePair(day);
            progress.AdventrueUp.EnsurePair(day);
        }

        static void EnsureDay(List<SaveChallenge> days, int day)
        {
            if (!days.Exists(entry => entry.Days == day))
                days.Add(new() { Days = day });
        }
    }

    void UpdateSevenDayData()
    {
        // Set whatever the day count; SignInGame enforces the limit of seven.
        saveData.IsAnotherSignIn = true;
        if (PlayerInfo.NormalBadge)
            PlayerInfo.IsGetNormal = false;
        if (PlayerInfo.HighBadge)
            PlayerInfo.IsGetHigh = false;
    }

    /// <summary>
    /// The list is new but holds the saved pairs themselves, so a change made through it reaches
    /// the save.
    /// </summary>
    List<SaveCommonPair> DaysSoFar(List<SaveCommonPair> days) => days.FindAll(day => day.id <= SignInDay);

    /// <summary>
    /// Gives each open day's pair for the grade, adding it where the day has none.
    /// </summary>
    List<SaveCommonPair> DaysSoFar(List<SaveChallenge> days, int grade) =>
        days.FindAll(day => day.Days <= SignInDay).ConvertAll(day => day.itemlist.EnsurePair(grade));
}
