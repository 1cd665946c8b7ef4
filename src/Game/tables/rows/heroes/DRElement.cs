namespace Emberband.Game.Tables;

/// <summary>One element; the id is the ElementType.</summary>
public sealed class DRElement : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public string Name { get; init; } = "";

    /// <summary>Passive-skill ids added to a unit for each element it has.</summary>
    [RefersTo<DRPassiveSkill>]
    public List<int> PassiveSkills { get; init; } = [];

    /// <summary>Unused.</summary>
    public List<int> Buffs { get; init; } = [];
}
