using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

/// <summary>A soul item, the game's equipment. Attributes are keyed by <c>AttributeTypeEx</c>.</summary>
public sealed class SoulingModel : BaseModel
{
    const double GainPerLevel = 0.1;

    public SoulingModel(SaveSoulingInfo info)
    {
        this.info = info;
        Table = TableRows.Expect<DRSouling>(info.TableId);
        SoulType = (PassiveSkill > 0, Trait.Count > 0) switch
        {
            (true, true) => SoulTraitType.SkillAndChara,
            (true, false) => SoulTraitType.Skill,
            (false, true) => SoulTraitType.Chara,
            _ => SoulTraitType.None,
        };
        UpdateAtt();
        UpdateTolAttribute();
    }

    public SaveSoulingInfo info { get; private set; }
    public DRSouling Table { get; }

    /// <summary>The extras that the item had when this model was built.</summary>
    public SoulTraitType SoulType { get; }

    /// <summary>The row's attributes at the item's intensify level.</summary>
    public List<SaveCommonPair> BaseAttribute { get; private set; } = [];

    /// <summary>The random attributes at the item's intensify level.</summary>
    public List<SaveCommonPair> AddTotalAttribute { get; private set; } = [];

    public ulong UID => info.uid;
    public int Level => info.level;
    public bool IsNew => info.isnew;
    public int PassiveSkill => info.passiveSkill;
    public bool IsLift => info.isLift;
    public int EquipState => info.EquipState;
    public bool IsWorn => EquipState == (int)EquipType.Wear;
    public bool IsInBag => EquipState == (int)EquipType.InBag;

    /// <summary>The random attributes as they were rolled.</summary>
    public List<SaveCommonPair> RandomAttribute => info.randomAttribute;
    public List<SaveTraitData> Trait => info.trait;

    /// <summary>Base and random attributes together, at the item's intensify level.</summary>
    public IEnumerable<SaveCommonPair> Attributes => BaseAttribute.Concat(AddTotalAttribute);

    public int AbilityToSurvive => Score(ScoreType.AbilityToSurvive);
    public int OutputPower => Score(ScoreType.OutputPower);

    public void UpdateAtt() => BaseAttribute = [.. Table.Attribute.Select(entry => Scaled(entry.Key, entry.Value))];

    public void UpdateTolAttribute() =>
        AddTotalAttribute = RandomAttribute.ConvertAll(pair => Scaled(pair.id, pair.value));

    /// <summary>Takes another record, recomputing nothing.</summary>
    public void update(SaveSoulingInfo record) => info = record;

    /// <summary>Marks the item as seen.</summary>
    public void UpdateIsNew() => info.Isnew(false);

    /// <summary>Raises the intensify level by one, unless it is at its limit.</summary>
    public void IntensifySouling()
    {
        if (Level >= Table.LvLimit)
            return;

        info.LevelUp(1);
        UpdateAtt();
        UpdateTolAttribute();
    }

    public void UpdateTrait(IEnumerable<SaveTraitData> traits) => info.trait = [.. traits];

    /// <summary>Replaces the random attributes and, when one is given, the passive skill.</summary>
    public void UpdateRandon(IEnumerable<SaveCommonPair> attributes, DRPassiveSkill? skill = null)
    {
        info.randomAttribute = [.. attributes];
        info.passiveSkill = skill?.Id ?? PassiveSkill;
        UpdateTolAttribute();
    }

    /// <summary>Whether the other item beats this one in soul level or quality, and trails in neither.</summary>
    public bool IsBetter(SoulingModel other) =>
        other.Table.SoulingLV > Table.SoulingLV
            ? other.Table.Quality >= Table.Quality
            : other.Table.SoulingLV == Table.SoulingLV && other.Table.Quality > Table.Quality;

    /// <summary>Whether this item is the one to wear: by quality, then soul level, then intensify level.</summary>
    public bool Outranks(SoulingModel other) =>
        (Table.Quality, Table.SoulingLV, Level).CompareTo((other.Table.Quality, other.Table.SoulingLV, other.Level))
        > 0;

    public DREquipmentScore? GetScoreTable(int attribute, ScoreType type) =>
        Utils
            .Table.LoadAll<DREquipmentScore>()
            .LastOrDefault(row => row.Attribute == attribute && row.Type == (int)type && row.Pro == Table.Type);

    /// <summary>Random attributes count as they were rolled, however far the item has been intensified.</summary>
    public int GetFightPower()
    {
        var power = 0f;
        foreach (var attribute in BaseAttribute.Concat(RandomAttribute))
            if (GetFC(attribute.id) is { } weight)
                power += attribute.value + weight.Fc * attribute.value;
        return (int)power;
    }

    /// <summary>The fight-power row of an attribute, if it counts towards fight power.</summary>
    public static DRHeroFC? GetFC(int attribute)
    {
        var counts =
            (AttributeTypeEx)attribute
            is (>= AttributeTypeEx.Hp and <= AttributeTypeEx.CritRate and not AttributeTypeEx.AttackTime)
                or AttributeTypeEx.AttackSpeed;
        var key = Utils.TransExAttriTypeToMain(attribute);
        return counts ? Utils.Table.LoadAll<DRHeroFC>().FirstOrDefault(row => row.Type == key) : null;
    }

    SaveCommonPair Scaled(int attribute, int value) => new(attribute, (int)((1 + Level * GainPerLevel) * value));

    int Score(ScoreType type)
    {
        return Attributes.Sum(pair => Points(pair.id, pair.value))
            + Trait.Sum(trait =>
                ScoredAs((TraitType)trait.type, type) is { } attribute ? Points((int)attribute, trait.value) : 0
            );

        int Points(int attribute, float value) =>
            GetScoreTable(attribute, type) is { Ratio: not 0 } row ? (int)(value / row.Ratio) * row.Value : 0;
    }

    // The score table has rows for wind only, which stand for every element.
    static AttributeTypeEx? ScoredAs(TraitType trait, ScoreType score) =>
        (score, trait) switch
        {
            (ScoreType.AbilityToSurvive, TraitType.ToElementReduce) => AttributeTypeEx.WindReduce,
            (ScoreType.OutputPower, TraitType.DmgParam) => AttributeTypeEx.TransToWind,
            (ScoreType.OutputPower, TraitType.DmgValue) => AttributeTypeEx.WindIncreased,
            (ScoreType.OutputPower, TraitType.ToElementDmg) => AttributeTypeEx.ToWindIncreased,
            _ => null,
        };
}
