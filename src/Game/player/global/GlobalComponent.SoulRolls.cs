/*
 * Rolls the random parts of soul items: the passive skill, the attributes and the traits.
 * InitSoulingInfo builds a record from a table row and stores it nowhere; its callers put it in
 * the bag or on sale. Where an attribute or element is drawn, the stored id is the drawn index
 * plus one, so the order of the range arrays gives the ids their meaning. ReturnTrait rolls
 * nothing: it turns an attribute id, such as the key of a suit effect, into a trait.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    const int ElementCount = 8;

    /// <summary>The kinds of trait that the element attributes stand for, in the order of their ids.</summary>
    static readonly TraitType[] ElementTraits =
    [
        TraitType.DmgValue,
        TraitType.ToElementDmg,
        TraitType.ToElementReduce,
        TraitType.DmgParam,
    ];

    /// <summary>Rolls a soul item that nobody owns yet.</summary>
    public SaveSoulingInfo InitSoulingInfo(int tableid)
    {
        var row = TableRows.Expect<DRSouling>(tableid);
        return new()
        {
            TableId = tableid,
            uid = SaveSoulingInfo.GetUID(),
            isnew = true,
            passiveSkill = Utils.Table.Load<DREnergize>(row.LiftId) is { SkillID.Count: > 0 } lift
                ? Utils.RandomList(lift.SkillID)
                : 0,
            randomAttribute = AnalyzingRandomAttribute(row),
            trait = RollTraits(row),
        };
    }

    /// <summary>Rolls random attributes for an item of this row. An attribute may come up more than once.</summary>
    public List<SaveCommonPair> AnalyzingRandomAttribute(DRSouling table)
    {
        List<SaveCommonPair> rolled = [];
        var count = table.EntryNum.RollInclusive();
        // Leaves before the pool is looked up, so a row that rolls no entries needs no pool.
        if (count <= 0)
            return rolled;

        var pool = TableRows.Expect<DRSoulingEntry>(table.EntryPoor);
        List<int> weights = [.. pool.AttributeWeight.Values];
        // Weights pair with sections by position, and the keys of AttributeWeight are not read.
        // Index 0, HPSection, is stored as attribute 1, and index 8, CreSection, as 9.
        IReadOnlyList<int>[] sections =
        [
            pool.HPSection,
            pool.AtkSection,
            pool.MagSection,
            pool.DefSection,
            pool.MreSection,
            pool.HitSection,
            pool.DodSection,
            pool.CriSection,
            pool.CreSection,
        ];
        for (; count > 0; count--)
        {
            var pick = Utils.RandomWeight(weights);
            // A pick outside either list adds nothing but still uses up a turn, so the result can
            // be shorter than the count.
            if (pick < Math.Min(weights.Count, sections.Length))
                rolled.Add(new(pick + 1, sections[pick].RollInclusive()));
        }

        return rolled;
    }

    /// <summary>Rolls one trait from each of these trait rows. At most one of them gives the bearer an element.</summary>
    public List<SaveTraitData> AnalyzingTrait(IEnumerable<int> TraitList)
    {
        List<SaveTraitData> traits = [];
        foreach (var id in TraitList)
        {
            if (id == 0)
            {
                Log.Warning("SoulingTrait 配表ID 为0");
                continue;
            }

            var row = TableRows.Expect<DRSoulingTrait>(id);
            // A copy, so that zeroing a weight below leaves the row's own list alone.
            List<int> weights = [.. row.TraitType];
            // IsHaveElement reads one element from an item's DmgParam traits, so after the first
            // such trait the kind loses its weight. The count check keeps an empty list from being
            // indexed.
            if (weights.Count > 0 && traits.Exists(trait => (TraitType)trait.type == TraitType.DmgParam))
                weights[(int)TraitType.DmgParam] = 0;

            var kind = Utils.RandomWeight(weights);
            if (kind < weights.Count)
                traits.Add(kind < (int)TraitType.Attribute ? RollElementTrait(row, kind) : RollAttributeTrait(row));
        }

        return traits;
    }

    /// <summary>The trait that an element attribute stands for.</summary>
    public SaveTraitData ReturnTrait(int _type, float value)
    {
        if ((AttributeTypeEx)_type is < AttributeTypeEx.WindIncreased or > AttributeTypeEx.TransToDark)
            return new(0, 0, value);

        // The ids run in blocks of eight elements, one block per entry of ElementTraits. An offset
        // of 10 gives kind 1, ToElementDmg, and remainder 2, stored as element 3.
        var (kind, element) = Math.DivRem(_type - (int)AttributeTypeEx.WindIncreased, ElementCount);
        return new((int)ElementTraits[kind], element + 1, value);
    }

    public List<SaveTraitData> RollTraits(DRSouling row)
    {
        if (row.TraitCount.Count == 1)
            Log.Info("无特性数据");
        if (row.TraitCount.Count < 2 || row.TraitList.Count == 0)
            return [];

        // The ids are drawn with repetition and lazily, while AnalyzingTrait walks the sequence;
        // walking it twice would draw different ids.
        return AnalyzingTrait(
            Enumerable.Range(0, row.TraitCount.RollInclusive()).Select(_ => Utils.RandomList(row.TraitList))
        );
    }

    static SaveTraitData RollElementTrait(DRSoulingTrait row, int kind)
    {
        // Indexed by the TraitType value, which is a different order from that of ElementTraits.
        var ranges = new[] { row.DmgParam, row.DmgValue, row.ToElementDmg, row.ToElementReduce };
        return new(kind, Utils.RandomWeight(row.ElementWeight) + 1, Utils.RandomFloatFromList(ranges[kind]));
    }

    static SaveTraitData RollAttributeTrait(DRSoulingTrait row)
    {
        var ranges = new[]
        {
            row.HpUp,
            row.AtkUp,
            row.MagicUp,
            row.DefUp,
            row.MagicDefup,
            row.HitUp,
            row.DodgeUp,
            row.CritUp,
        };
        var pick = Utils.RandomWeight(row.PondWeight);
        // Eight ranges are listed, so a pick of 8 falls through to CritResistUp and is stored as
        // 9.
        var range = ranges.ElementAtOrDefault(pick) ?? row.CritResistUp;
        return new((int)TraitType.Attribute, pick + 1, Utils.RandomFloatFromList(range));
    }
}
