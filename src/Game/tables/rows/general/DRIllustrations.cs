namespace Emberband.Game.Tables;

/// <summary>One handbook level of one soul part.</summary>
public sealed class DRIllustrations : GameDataRowBase
{
    /// <summary>Sprite.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>The soul part, 1 to 8.</summary>
    [OneOf<Const.TableDefine.SoulingPartType>]
    public int Group { get; init; }

    /// <summary>The level that this row describes, from 0.</summary>
    public int LV { get; init; }

    /// <summary>Experience that this level costs to raise; taken from the group's stored experience.</summary>
    public int Exp { get; init; }

    /// <summary>
    /// Bonuses at this level, each an AttributeTypeEx key and a fraction, as 2,0.05; no two parts share a key.
    /// </summary>
    [EntryForm("{attribute},{factor}")]
    public List<string> Attr { get; init; } = [];
}
