using System.Globalization;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

// What the worn soul items give. Nothing is cached, so every answer reflects what is worn now.
public sealed partial class GlobalComponent
{
    enum SuitEffectKind
    {
        Factor = 1,
        Fixed,
        Trait,
        PassiveSkill,
    }

    /// <summary>The highest tier, from 0, that each suit has reached in a temple, by suit id.</summary>
    public Dictionary<int, int> GetSuitEf(int pro)
    {
        var worn = WornBy(pro).ToList();
        Dictionary<int, int> tiers = [];
        foreach (var suit in Utils.Table.LoadAll<DRSuit>())
        {
            var pieces = worn.Count(soul => suit.SoulingID.Contains(soul.Table.Id));
            for (var tier = 0; tier < suit.SuitNum.Count; tier++)
                if (pieces >= suit.SuitNum[tier])
                    tiers[suit.Id] = tier;
        }

        return tiers;
    }

    /// <summary>The fixed amounts that a temple's suits add, by attribute; null when there are none.</summary>
    public Dictionary<int, int>? GetFixedValue(int pro) => SumSuitEffects<int>(pro, SuitEffectKind.Fixed);

    /// <summary>The shares of the base that a temple's suits add, by attribute; null when there are none.</summary>
    public Dictionary<int, float>? GetSuitFloatAtt(int pro) => SumSuitEffects<float>(pro, SuitEffectKind.Factor);

    public List<SaveTraitData> GetSuitTrait(int pro) =>
        [.. SuitEffects<float>(pro, SuitEffectKind.Trait).Select(effect => ReturnTrait(effect.Key, effect.Value))];

    public List<DRPassiveSkill> GetSuitPassSkill(int pro) =>
        [
            .. SuitEffects<float>(pro, SuitEffectKind.PassiveSkill)
                .Select(effect => Utils.Table.Load<DRPassiveSkill>(effect.Key))
                .OfType<DRPassiveSkill>(),
        ];

    /// <summary>The fixed amounts that a temple's items and suits add together, by attribute.</summary>
    public Dictionary<int, int> GetTolAttribute(int pro)
    {
        Dictionary<int, int> totals = [];
        foreach (var attribute in WornBy(pro).SelectMany(soul => soul.Attributes))
            totals.Accumulate(attribute.id, attribute.value);
        foreach (var (key, amount) in GetFixedValue(pro) ?? [])
            totals.Accumulate(key, amount);
        return totals;
    }

    /// <summary>The traits of all items worn in a temple.</summary>
    public List<SaveTraitData> GetElement(int _pro) => [.. WornBy(_pro).SelectMany(soul => soul.Trait)];

    /// <returns>The item's element, or -1.</returns>
    public int IsHaveElement(SoulingModel soul) =>
        soul.Trait.FindLast(trait => (TraitType)trait.type == TraitType.DmgParam)?.Attribute ?? -1;

    /// <summary>The passive skills that a hero gets from the lifted items of any temple, and from its own temple's suits.</summary>
    public List<DRPassiveSkill> GetPassSkill(DRRole role) =>
        [
            .. WornSouls
                .Where(soul => soul is { IsLift: true, PassiveSkill: > 0 } && Benefits(role, soul))
                .Select(soul => Utils.Table.Load<DRPassiveSkill>(soul.PassiveSkill))
                .OfType<DRPassiveSkill>(),
            .. GetSuitPassSkill(role.ProfType),
        ];

    static bool Benefits(DRRole role, SoulingModel soul) =>
        Utils.Table.Load<DREnergize>(soul.Table.LiftId) is { } lift
        && (EffectObj)lift.Object switch
        {
            EffectObj.MainClassPro => lift.DefineObj == role.ProfType,
            EffectObj.SubClassPro => Const.EnumName.GetSubProfessionName(lift.DefineObj)
                == Const.EnumName.GetSubProfessionName(role.Profession),
            EffectObj.AllRole => true,
            _ => lift.DefineObj == role.Id,
        };

    Dictionary<int, T>? SumSuitEffects<T>(int pro, SuitEffectKind kind)
        where T : struct, INumber<T>
    {
        Dictionary<int, T>? sums = null;
        foreach (var (key, amount) in SuitEffects<T>(pro, kind))
            (sums ??= []).Accumulate(key, amount);
        return sums;
    }

    // An effect is written "kind_value", and a tier includes the effects of those below it.
    IEnumerable<(int Key, T Value)> SuitEffects<T>(int pro, SuitEffectKind kind)
        where T : struct, INumber<T>
    {
        foreach (var (id, tier) in GetSuitEf(pro))
        {
            var suit = TableRows.Expect<DRSuit>(id);
            foreach (
                var (key, text) in new[] { suit.FriEft, suit.SecEft, suit.ThrEft }.Take(tier + 1).SelectMany(set => set)
            )
                if (text.Split('_') is [var written, var value, ..] && NumberOrZero<int>(written) == (int)kind)
                    yield return (key, NumberOrZero<T>(value));
        }
    }

    static T NumberOrZero<T>(string text)
        where T : struct, INumber<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : T.Zero;
}
