namespace Emberband.Game.Tables;

/// <summary>One tunable number; the ids are the members of ConstType.</summary>
public sealed class DRConst : GameDataRowBase
{
    /// <summary>What the number means, for whoever edits the table.</summary>
    public string Desc { get; init; } = "";

    /// <summary>The value; most readers cut it to a whole number.</summary>
    public float Data { get; init; }
}
