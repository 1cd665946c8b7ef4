namespace Emberband.Game.Tables;

/// <summary>The weight of one attribute in the scores of one profession's soul items.</summary>
public sealed class DREquipmentScore : GameDataRowBase
{
    /// <summary>Score, ScoreType: AbilityToSurvive 1, OutputPower 2.</summary>
    [OneOf<Const.TableDefine.ScoreType>]
    public int Type { get; init; }

    /// <summary>Profession of the soul items it applies to.</summary>
    [OneOf<Const.TableDefine.ProfessionType>]
    public int Pro { get; init; }

    /// <summary>The AttributeTypeEx key that is scored.</summary>
    [OneOf<Const.TableDefine.AttributeTypeEx>]
    public int Attribute { get; init; }

    /// <summary>Attribute amount per scoring step.</summary>
    [Filled]
    public float Ratio { get; init; }

    /// <summary>Points per scoring step.</summary>
    public int Value { get; init; }
}
