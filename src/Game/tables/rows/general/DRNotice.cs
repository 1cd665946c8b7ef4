namespace Emberband.Game.Tables;

/// <summary>The notice shown after an update; only row 1 is read.</summary>
public sealed class DRNotice : GameDataRowBase
{
    /// <summary>Notice text key shown by the notice screen.</summary>
    [TextKey]
    public string Notice { get; init; } = "";

    /// <summary>The notice opens once when this is greater than the number the player last saw.</summary>
    public int VersionId { get; init; }
}
