using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

/// <summary>The random parts of a new hero.</summary>
public static class HeroRolls
{
    /// <summary>As many different passive skills as the hero has slots, or its whole pool if that is smaller.</summary>
    public static List<int> DistinctPassives(DRRole role) =>
        Utils.NoRepeatRandom(role.PassiveSkillCount, role.RandomPassiveSkillList);

    /// <summary>A passive skill for every slot, with repeats only when the pool is too small.</summary>
    public static List<int> FullPassives(DRRole role)
    {
        var pool = role.RandomPassiveSkillList;
        return pool.Count == 0 || pool.Count >= role.PassiveSkillCount
            ? DistinctPassives(role)
            : [.. Enumerable.Range(0, role.PassiveSkillCount).Select(_ => Utils.RandomList(pool))];
    }

    public static SaveAttributeEx ExtraAttributes(DRRole role) => Roll(role, TypeByPosition, Amount);

    /// <summary>
    /// The entries of a hero on a card, whose values include both ends of their range; a drawn key that names
    /// no extra attribute gives no entry.
    /// </summary>
    public static SaveAttributeEx CardAttributes(DRRole role) => Roll(role, KeyByWeight, InclusiveAmount);

    /// <summary>The entries of a wash, whose values include both ends of their range.</summary>
    public static SaveAttributeEx WashedAttributes(DRRole role) => Roll(role, TypeByPosition, InclusiveAmount);

    static SaveAttributeEx Roll(
        DRRole role,
        Func<DRAttributeEx, AttributeTypeEx?> drawType,
        Func<DRAttributeEx, AttributeTypeEx, int> drawAmount
    )
    {
        var rolled = new SaveAttributeEx();
        if (role.AttributeEXCount.Count == 0 || role.AttributeEXList.Count == 0)
            return rolled;

        for (var left = Utils.RandomList(role.AttributeEXCount); left > 0; left--)
        {
            var pool = TableRows.Expect<DRAttributeEx>(Utils.RandomList(role.AttributeEXList));
            if (drawType(pool) is not { } type)
                continue;
            rolled.AttributeExKey.Add((int)type);
            rolled.AttributeExVlue.Add(drawAmount(pool, type));
        }
        return rolled;
    }

    static AttributeTypeEx? KeyByWeight(DRAttributeEx pool) =>
        Utils.RandomWeight(pool.AttributeWeight)
            is >= (int)AttributeTypeEx.Hp
                and <= (int)AttributeTypeEx.ResistCirt
                and var key
            ? (AttributeTypeEx)key
            : null;

    static AttributeTypeEx? TypeByPosition(DRAttributeEx pool)
    {
        List<int> weights = [.. pool.AttributeWeight.Values];
        var pick = Utils.RandomWeight(weights);
        return pick < weights.Count ? (AttributeTypeEx)(pick + 1) : AttributeTypeEx.None;
    }

    static int InclusiveAmount(DRAttributeEx pool, AttributeTypeEx type) => RangeOf(pool, type).RollInclusive();

    // No roll reaches the top of its range, and only health can hit the bottom.
    static int Amount(DRAttributeEx pool, AttributeTypeEx type) =>
        RangeOf(pool, type) is [var low, var high, ..]
            ? Utils.RandomInt(type == AttributeTypeEx.Hp ? low : low + 1, high)
            : 0;

    public static IReadOnlyList<int> RangeOf(DRAttributeEx pool, AttributeTypeEx type) =>
        type switch
        {
            AttributeTypeEx.Hp => pool.RandomHp,
            AttributeTypeEx.Attack => pool.RandomAtk,
            AttributeTypeEx.Magic => pool.RandomMagic,
            AttributeTypeEx.Defence => pool.RandomDef,
            AttributeTypeEx.MagicDefence => pool.RandomMagicDef,
            AttributeTypeEx.Hit => pool.RandomHit,
            AttributeTypeEx.Dodge => pool.RandomDodge,
            AttributeTypeEx.Crit => pool.RandomCrit,
            AttributeTypeEx.ResistCirt => pool.RandomCritResist,
            _ => [],
        };
}
