using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Combat.Scene;

/// <summary>Victory, defeat and the ways out.</summary>
public sealed partial class Battle
{
    /// <summary>Long enough for what lay on the ground to reach the leader.</summary>
    const float VictoryDelayWithLoot = 1.5f;

    /// <summary>The battle is won or lost, for good.</summary>
    public bool IsGameOver { get; set; }

    public bool IsWon { get; private set; }

    /// <summary>The offer of a resurrection is open.</summary>
    public bool WillGameOver { get; set; }

    /// <summary>The battle's one offer has been made.</summary>
    public bool IsResurrection { get; set; }

    /// <summary>The uids of the fallen heroes who leave the roster unless they are revived.</summary>
    public List<ulong> deadList { get; } = [];

    /// <summary>The rescued heroes who joined the roster with the victory.</summary>
    public List<HeroModel> NewRoleList { get; } = [];

    // What the level gave for being passed for the first time.
    public List<SaveCommonPair> FirstItemData { get; } = [];
    public List<HeroModel> FirstRoleData { get; } = [];
    public List<SoulingModel> FirstEquipData { get; } = [];

    /// <summary>Wins the battle and saves. The result opens after <paramref name="waitTime"/> seconds.</summary>
    public void PassLevel(float waitTime)
    {
        if (IsGameOver)
            return;

        IsWon = true;
        Utils.UI.DeleteUI(ScreenPaths.UIAltarMsgBox);
        End(() =>
        {
            if (FloorRow is { } floor)
                EndLessTowerPass(floor, waitTime);
            else if (LevelRow is { } level)
                NormalLevelPass(level, waitTime);
        });
    }

    /// <summary>Offers the one resurrection, if it may and has not yet; otherwise loses the battle and saves.</summary>
    public void FailLevel(bool canResurrection, float waitTime)
    {
        if (IsGameOver)
            return;

        Utils.UI.DeleteUI(ScreenPaths.UIAltarMsgBox);
        if (canResurrection && !IsResurrection)
        {
            WillGameOver = IsResurrection = true;
            Utils.UI.OpenUI(ScreenPaths.UILevelFailResurrection);
        }
        else if (InTower)
            End(() => EndLessTowerFail(waitTime));
        else
            End(() => NormalLevelFail(waitTime));
    }

    /// <summary>Compares the level with the progress on normal, whatever its own difficulty.</summary>
    public bool IsPassNormalLevel() => Global.LevelData.PassLevel >= Record.levelID;

    /// <summary>Goes home, where the screen named by the battle record's <c>openViewAction</c> opens.</summary>
    public void ReturnMainScene(BattleType type = BattleType.Normal)
    {
        if (type == BattleType.Normal)
            Record.ClearDeadHeroData();
        Utils.TryGC();
        SceneChange.ToMain();
    }

    public void ChangeNullScene() => SceneChange.ToEmpty();

    void End(Action settle)
    {
        IsGameOver = true;
        StopBgm();
        Global.SaveAfter(settle);
    }

    static void ShowResult(string screen, object? parameter = null)
    {
        Utils.UI.DeleteUI(ScreenPaths.UIBattle);
        Utils.UI.OpenUI(screen, parameter);
    }

    void NormalLevelFail(float waitTime)
    {
        Record.LostLastLevel = true;
        deadList.ForEach(Global.RemoveHero);
        After(
            waitTime,
            () =>
            {
                ShowResult(ScreenPaths.UIBattleFail);
                Global.BattleFailTriggerGift(Record.levelID);
            }
        );
    }

    void NormalLevelPass(DRLevel level, float waitTime)
    {
        Record.LostLastLevel = false;
        CountPass(level);
        RecruitRescuedHeroes();
        deadList.ForEach(Global.RemoveHero);
        AdvanceProgress(level);
        GrantRewards(level);

        var delay = AutoPickItem() > 0 ? VictoryDelayWithLoot : waitTime;
        Global.PassNormalLevel();
        After(delay, () => ShowResult(ScreenPaths.UIBattleVictory, new Utils.UIParameter.UIBattleVictory()));
        ToastAchievements(AchievementType.OppointConditionPass);
    }

    void CountPass(DRLevel level)
    {
        Global.AddAdventruePassTimes();
        Global.TriggerLimitedTimeGift();
        Global.ProcessChallenge(SevenDaysChallenge.CumuPassLevel);
        ClientEntry.Achievement.CheckAchievement(AchievementType.OppointConditionPass, FightTime, level.Id, 0, 1);
        if (IsSecret(level))
            KeepBestTime(level);

        var highlight = (LevelMode)Record.LevelDifficultyModel switch
        {
            LevelMode.Nightmare => HighLight.FirstPassHellLevel,
            LevelMode.Elite => HighLight.FirstPassNightmareLevel,
            _ => HighLight.FirstPassNormalLevel,
        };
        Global.CheckHighLigh(highlight, level.Id);
    }

    void KeepBestTime(DRLevel level)
    {
        var times = Global.LevelData.SecretPassTime;
        if (times.Find(time => time.id == level.Id) is not { } best)
            times.Add(best = new SaveSecret { id = level.Id, value = FightTime });

        best.value = Math.Min(best.value, FightTime);
        best.Type = Global.SetSecretLv(best.value, level);
    }

    void RecruitRescuedHeroes()
    {
        foreach (var hero in RoleList.Concat(Record.CurDeathList).Where(hero => hero.heroType == Role.HeroType.New))
        {
            var data = hero.data;
            if (Global.AddNewHero(data.Table.Id, data.PassviseSkillIDs, data.AttributeEx, "关卡营救") is { } recruit)
                NewRoleList.Add(recruit);
        }
    }

    /// <summary>The rewards go into the same save as the progress, so that no moment of quitting can part them.</summary>
    void GrantRewards(DRLevel level)
    {
        if (!IsSecret(level))
            Global.BattleVictoryRewards(level.Rewards);
        if (!Record.IsFirstPass)
            return;

        foreach (var reward in level.FirstRewards.Select(TableRows.ParseReward))
        {
            var granted = Global.AddItemAllType(reward.id, reward.value, "");
            if (granted.hero is { } hero)
                FirstRoleData.Add(hero);
            else if (granted.soul is { } soul)
                FirstEquipData.Add(soul);
            else if (RewardRow.IsItemId(reward.id))
                FirstItemData.Add(reward);
        }
    }

    static void AdvanceProgress(DRLevel level)
    {
        Record.IsFirstPass = !IsSecret(level) && Global.LevelData.ProgressAround(level.Id) < level.Id;
        if (!Record.IsFirstPass)
            return;

        Action<int> store = (LevelMode)Record.LevelDifficultyModel switch
        {
            LevelMode.Nightmare => Global.SetNightmarePassLevel,
            LevelMode.Elite => Global.SetElitePassLevel,
            _ => Global.SetPassLevel,
        };
        store(level.Id);
    }
}
