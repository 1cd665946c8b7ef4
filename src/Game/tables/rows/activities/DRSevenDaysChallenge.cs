namespace Emberband.Game.Tables;

/// <summary>One task of the seven-day challenge.</summary>
public sealed class DRSevenDaysChallenge : GameDataRowBase
{
    /// <summary>Description key.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>The day (1..7) under which the task is listed.</summary>
    public int Type { get; init; }

    /// <summary>What is counted, a member of the SevenDaysChallenge enumeration (1 to 12).</summary>
    [OneOf<Const.TableDefine.SevenDaysChallenge>]
    public int TaskType { get; init; }

    /// <summary>First target of the task.</summary>
    public int Requirement1 { get; init; }

    /// <summary>Second target of the task.</summary>
    public int Requirement2 { get; init; }

    /// <summary>Medals granted when the task's reward is received.</summary>
    public int Medal { get; init; }

    /// <summary>Rewards, item id to count.</summary>
    [RefersToReward, ItemCount(1, 3)]
    public Dictionary<int, int> Present { get; init; } = [];
}
