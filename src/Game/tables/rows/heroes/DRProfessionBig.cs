namespace Emberband.Game.Tables;

/// <summary>One of the six professions, with its team bonds; the id is the ProfessionType.</summary>
public sealed class DRProfessionBig : GameDataRowBase
{
    /// <summary>Text key of the profession's name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Fight-power factor of heroes of this profession.</summary>
    public float ProfessionFC { get; init; }

    /// <summary>Bond tiers: how many heroes of this profession a team needs for tier 1, tier 2, and so on.</summary>
    [Filled, ItemCount(1, 4)]
    public List<int> PartnerNum { get; init; } = [];

    /// <summary>Unused.</summary>
    public List<float> PartnerValue { get; init; } = [];

    /// <summary>For each bond tier, its special skill ids joined by underscores.</summary>
    [EntryForm("{SpecialSkill}", RepeatedBy = "_")]
    public List<string> SpecialSkills { get; init; } = [];

    /// <summary>Unused.</summary>
    public string BasicsDesc { get; init; } = "";

    /// <summary>Text key of the bond description of tier 1.</summary>
    [TextKey]
    public string LvDesc { get; init; } = "";

    /// <summary>Text key of the bond description of tier 2.</summary>
    [TextKey]
    public string LvDesc2nd { get; init; } = "";

    /// <summary>Text key of the bond description of tier 3.</summary>
    [TextKey]
    public string LvDesc3rd { get; init; } = "";

    /// <summary>Text key of the bond description of tier 4.</summary>
    [TextKey]
    public string LvDesc4th { get; init; } = "";
}
