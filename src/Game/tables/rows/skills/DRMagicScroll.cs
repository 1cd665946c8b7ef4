namespace Emberband.Game.Tables;

/// <summary>One level of one magic scroll.</summary>
public sealed class DRMagicScroll : GameDataRowBase
{
    /// <summary>Text key of the scroll's name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Sprite of the icon.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Text key of the description.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>Level within its scroll, rising by 1 from 1.</summary>
    [Filled]
    public int Lv { get; init; }

    /// <summary>The scroll this row is a level of; a player owns at most one row of a group.</summary>
    public int Group { get; init; }

    /// <summary>The leader skills of this level, in the same order at every level.</summary>
    [Filled, RefersTo<DRMagicScrollSkill>]
    public List<int> SkillList { get; init; } = [];

    /// <summary>Item id to count paid to reach the next level.</summary>
    [RefersTo<DRItems>]
    public Dictionary<int, int> LvUpMaterial { get; init; } = [];
}
