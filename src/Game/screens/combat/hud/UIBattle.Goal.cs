using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;
using Words = Emberband.Game.Utils.StringKey.UIBattle;

namespace Emberband.Game.Screens.Combat;

/// <summary>The goal's caption and the level's countdowns.</summary>
public sealed partial class UIBattle
{
    const float TimeUpDelay = 1.5f;

    [Bound]
    public required Text passLabel;

    [Bound]
    public required UIObjectOutBack PassAnimCtrl;

    /// <summary>The goal without its clock or its count.</summary>
    string TempPassTypeTextContent = "";
    bool passCtrlShow;

    static string Translate(string key, params object?[] values) => Utils.Text.GetLanguageText(key, values);

    static string? GoalText(Battle battle)
    {
        var ward = battle.GuardRole is { } hero ? Translate(hero.Name) : "";
        return battle.PassType switch
        {
            PassType.KillAllMonster => Translate(Words.PassTips_KillAll),
            PassType.ReachTarget => Translate(Words.PassTips_ReachTarget),
            PassType.SurvivalTime => Translate(Words.PassTips_Survival, battle.SurvivalTime),
            PassType.KillBoss => Translate(Words.PassTips_Kill)
                + string.Join(',', battle.NeedkillMonsterNames.Select(name => $"[{Translate(name)}]")),
            PassType.GuardRoleByTime => Translate(Words.PassTips_GuardRole, ward, battle.SurvivalTime),
            PassType.GuardRoleByReachTarget => Translate(Words.PassTips_GuardRoleReachTarget, ward),
            PassType.GuardByWaves => Translate(Words.PassTips_GuardWaves),
            PassType.ReachTargetByBox => Translate(Words.PassTips_ReachTargetByBox),
            PassType.ReachTargetByKillBoss => Translate(Words.PassTips_KillBoss),
            PassType.EndlessTower => Translate(Words.PassTips_ClearMonster),
            _ => null,
        };
    }

    void SlideGoalOut()
    {
        if (passCtrlShow || StandaloneGame.Instance.isLoading)
            return;

        passCtrlShow = true;
        PassAnimCtrl.Out();
    }

    void SetNormalPassType(Battle battle)
    {
        if (battle is { PassType: PassType.GuardRoleByTime or PassType.GuardRoleByReachTarget, GuardRole: null })
            Utils.Debugger.LogError("GuardRole is null");
        else
            passLabel.Value = TempPassTypeTextContent = GoalText(battle) ?? TempPassTypeTextContent;
    }

    void SetEndlessPassType(Battle battle) =>
        passLabel.Value =
            battle.KillMonsterCount >= battle.NeedKillMonsterCount
                ? Translate(Words.PassTips_GoEndlessPassPoint)
                : $"{Translate(Words.PassTips_KillMonster)} {battle.KillMonsterCount}/{battle.NeedKillMonsterCount}";

    /// <summary>
    /// Once the goal is met, its words give way to what is left, the exit, as its sign and its marker go; a holding
    /// out already says so in its own countdown.
    /// </summary>
    void MoveOnOnceMet(Battle battle)
    {
        if (!battle.isShowPassPoint || battle.PassType is PassType.SurvivalTime or PassType.GuardRoleByTime)
            return;

        var exit = Translate(Words.PassTips_GoPassPoint);
        if (TempPassTypeTextContent == exit)
            return;

        TempPassTypeTextContent = exit;
        if (battle.PassLimitTime == Battle.NoTimeLimit)
            passLabel.Value = exit;
    }

    /// <summary>
    /// The level's clocks count the fight alone: they wait for the band to come in and for its opening story, and
    /// stand while a talk, a glance or a boss's entrance holds every unit still. The story screen takes some frames to
    /// open, and only stops the game's time once it is up.
    /// </summary>
    static bool ClocksRun(Battle battle) =>
        battle is { StartHeroCreateOK: true, StartStoryID: < 1, PlotState: false }
        && !Utils.UI.IsOpen(Const.Path.PrefabUI.UIStoryDialog);

    void UpdateSurvivalTime(Battle battle)
    {
        if (!ClocksRun(battle))
            return;
        if (battle is { PassType: PassType.GuardRoleByTime, GuardRole: null })
            Utils.Debugger.LogError("守护对象为空");
        else if (battle.PassType is PassType.SurvivalTime or PassType.GuardRoleByTime)
            CheckSurvivalTime(battle);
        else if (battle.PassLimitTime != Battle.NoTimeLimit)
            CheckPassLimitTime(battle);
    }

    void CheckSurvivalTime(Battle battle)
    {
        if (battle.SurvivalTime > 0)
        {
            SetNormalPassType(battle);
            battle.SurvivalTime--;
        }
        else
        {
            passLabel.SetText(Words.PassTips_GoPassPoint);
            battle.ShowPassPoint(true);
        }
    }

    void CheckPassLimitTime(Battle battle)
    {
        if (battle.PassLimitTime < 1)
            battle.FailLevel(canResurrection: false, TimeUpDelay);
        else
            passLabel.SetText(Words.PassTips_TimeLimit, TempPassTypeTextContent, --battle.PassLimitTime);
    }
}
