namespace Emberband.Game.Tables;

/// <summary>One portrait that the player can wear.</summary>
public sealed class DRHeadIcon : GameDataRowBase
{
    /// <summary>Name key.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Sprite.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>What unlocks it: Achievement 1, Level 2, Role 3.</summary>
    public int UnlockCondition { get; init; }

    /// <summary>
    /// The condition's argument: the achievement id, the level id that must have been passed, or the hero (role) id.
    /// </summary>
    public int Para { get; init; }
}
