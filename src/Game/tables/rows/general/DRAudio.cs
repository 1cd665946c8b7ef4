namespace Emberband.Game.Tables;

/// <summary>One sound or piece of music.</summary>
public sealed class DRAudio : GameDataRowBase
{
    /// <summary>Unique name by which it is played.</summary>
    [Filled]
    public string Key { get; init; } = "";

    /// <summary>Voice 1, Music 2 (loops), Sound 3.</summary>
    [Filled, OneOf<Const.TableDefine.Audio.Type>]
    public int Type { get; init; }

    /// <summary>Name of the asset below the Sound folder.</summary>
    [Filled]
    public string AudioRes { get; init; } = "";

    /// <summary>1 or more: plays every time; 0: plays only once in a run.</summary>
    [Filled]
    public int LimitCount { get; init; }
}
