using System.Globalization;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Flow;

/// <summary>The home scene, from which every battle starts.</summary>
public sealed class SceneMain : LogicSceneBase<SceneMain>
{
    static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Pays for the battle that the battle record describes and starts the change to its scene.
    /// It checks neither stamina nor the day's challenges.
    /// </summary>
    /// <returns>False, with nothing changed, when the level or floor names no scene.</returns>
    public bool EnterBattle(BattleType battleType)
    {
        var battle = Global.battleData;
        var (level, floor) = (battle.LevelTable, battle.CurEndLessTower);
        var scenes = battleType == BattleType.EndlessTower ? floor?.Scenes : level?.Scenes;
        if (!SceneChange.TryPickScene(scenes, out var sceneIndex))
            return false;

        battle.curBattleType = battleType;
        battle.SetTeamLeaderID();
        if (battleType == BattleType.EndlessTower && floor is not null)
            BeginTowerRun(floor, sceneIndex);
        else if (level is not null)
            PayForLevel(level);

        Utils.TryGC();
        SceneChange.ToBattle(scenes[sceneIndex]);
        Global.Save();
        return true;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Global.RegisterUpdate();
        PlayBgm((int)Const.TableDefine.Audio.AudioIDType.MainSceneBgm);
    }

    protected override void OnRecycle() => StopBgm();

    static void BeginTowerRun(DREndlessTower floor, int sceneIndex)
    {
        Global.battleData.BloodStone = 0;
        Global.battleData.EndlessCacheBlueprint.Clear();
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.EndlessTower_enter);
        Global.UpdateEndlessTowerRandomInfo(sceneIndex);
        Global.UpdateCurTowerLevel(floor.Id);
    }

    static void PayForLevel(DRLevel level)
    {
        ChannelLogic.GoogleEvent(
            SDKDefine.GoogleRecordPoint.level_enter,
            "level",
            level.Id.ToString(CultureInfo.InvariantCulture)
        );
        Global.CountChallenge(level);
        Global.CostPhysicalPower(level.Cost);
    }
}
