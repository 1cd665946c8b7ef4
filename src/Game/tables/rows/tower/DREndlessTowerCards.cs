namespace Emberband.Game.Tables;

/// <summary>One power card of the tower.</summary>
public sealed class DREndlessTowerCards : GameDataRowBase
{
    /// <summary>Text key of the card's name.</summary>
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Text key of the card's description.</summary>
    [TextKey]
    public string Desc { get; init; } = "";

    /// <summary>Sprite.</summary>
    [SpriteName]
    public string Icon { get; init; } = "";

    /// <summary>Frame of the card, counted from 1.</summary>
    public int Quality { get; init; }

    /// <summary>Price in tokens.</summary>
    public int Token { get; init; }

    /// <summary>
    /// Who receives the card, EffectiveTarget: All 1 (every hero), Prof 2 (heroes of the profession TargetParam), Enemy
    /// 5 (the floor's monsters).
    /// </summary>
    [OneOf<Const.TableDefine.EndlessTower.EffectiveTarget>]
    public int Target { get; init; }

    /// <summary>Profession type for Target 2 (ProfessionType).</summary>
    public int TargetParam { get; init; }

    /// <summary>Effect kind, PowerType: Buff 1, Passive 2.</summary>
    [OneOf<Const.TableDefine.EndlessTower.PowerType>]
    public int Type { get; init; }

    /// <summary>Buff id (Type 1) or passive-skill id (Type 2) that the card applies.</summary>
    public int TableID { get; init; }
}
