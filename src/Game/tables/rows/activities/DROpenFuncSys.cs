namespace Emberband.Game.Tables;

/// <summary>One feature that a player level unlocks; the Player table says which level.</summary>
public sealed class DROpenFuncSys : GameDataRowBase
{
    /// <summary>Name key shown by the new-feature screen.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Description key.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>The screen to jump to, a SkipType; 0: none.</summary>
    public int JumpToSys { get; init; }

    /// <summary>Sprite.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>The player level that opens it, for display.</summary>
    public int Lv { get; init; }

    /// <summary>The unlock is announced with a pop-up.</summary>
    public bool newTip { get; init; }
}
