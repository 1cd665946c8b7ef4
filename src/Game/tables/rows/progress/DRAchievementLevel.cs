namespace Emberband.Game.Tables;

/// <summary>One achievement level; the id is the level, from 1.</summary>
public sealed class DRAchievementLevel : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public int Level { get; init; }

    /// <summary>Achievement points spent to rise to the next level.</summary>
    public int TargetPoints { get; init; }

    /// <summary>Bonus of every hero: AttributeTypeEx key to a fraction of the base value.</summary>
    [OneOf<Const.TableDefine.AttributeTypeEx>]
    public Dictionary<int, float> AddAttribute { get; init; } = [];

    /// <summary>Text key of the level's name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Sprite of the level's icon.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";
}
