namespace Emberband.Game.Tables;

/// <summary>One daily task.</summary>
public sealed class DRTask : GameDataRowBase
{
    /// <summary>Text key of the description.</summary>
    [Filled, TextKey]
    public string Description { get; init; } = "";

    /// <summary>
    /// What is counted: PassLevelTimes 1, KillBossNum 2, RoleAddLevel 3, KillMonster 4, EquipIntensifyTimes 5.
    /// </summary>
    [OneOf<Const.TableDefine.DailyTaskType>]
    public int Type { get; init; }

    /// <summary>Count to reach.</summary>
    public int Times { get; init; }

    /// <summary>Activity points granted when the task is claimed.</summary>
    public int Vitality { get; init; }

    /// <summary>Lowest player level at which the task is listed.</summary>
    public int Level { get; init; }

    /// <summary>Reward map granted when the task is claimed.</summary>
    [RefersToReward]
    public Dictionary<int, int> Reward { get; init; } = [];
}
