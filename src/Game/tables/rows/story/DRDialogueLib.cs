namespace Emberband.Game.Tables;

/// <summary>One spare line of dialogue; nothing reads these.</summary>
public sealed class DRDialogueLib : GameDataRowBase
{
    /// <summary>The line.</summary>
    public string Dialogue { get; init; } = "";
}
