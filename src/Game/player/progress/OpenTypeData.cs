namespace Emberband.Game.Player;

/// <summary>One of the defeat screen's suggestions for getting stronger.</summary>
public sealed class OpenTypeData
{
    public enum GotoType
    {
        Pub,
        SoulHall,
        Camp,
        Level,
        Shop,
    }

    public GotoType type;

    /// <summary>1 when the suggestion is recommended.</summary>
    public int IsHight;
}
