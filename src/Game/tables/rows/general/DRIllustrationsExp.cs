namespace Emberband.Game.Tables;

/// <summary>The handbook experience that one kind of soul item gives.</summary>
public sealed class DRIllustrationsExp : GameDataRowBase
{
    /// <summary>Experience granted.</summary>
    public int Exp { get; init; }

    /// <summary>Name key shown by the handbook screen.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>The kind: its quality (1 to 6), star + 6 when made, star + 11 when forged.</summary>
    public int Type { get; init; }
}
