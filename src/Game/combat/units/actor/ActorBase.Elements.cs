/*
 * Turns saved traits into elements, bonuses and passive skills, and scales damage by them.
 * InitElementData sends each trait through ApplyTrait, which fills ElementList or one of two
 * lazily made dictionaries. When a hit is worked out, the unit being hit runs CaleElementTotalDmg,
 * which adds the attacker's element strengths and its bonuses against this unit's elements to a
 * base factor of 1.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.Units;

public abstract partial class ActorBase
{
    // Made at a unit's first trait or bonus: most monsters have none.
    Dictionary<ActorAttribute, float>? TraitAttribute;
    Dictionary<ActorAttribute, float>? ElementAttribute;

    /// <param name="DmgParam">The fraction that the element adds to the unit's damage.</param>
    public readonly record struct Element(ElementType Type, DRElement? Table, float DmgParam);

    public List<Element> ElementList { get; } = [];

    public float GetElementAttribute(ActorAttribute type) => ElementAttribute?.GetValueOrDefault(type) ?? 0;

    public float GetTraitAttribute(ActorAttribute type) => TraitAttribute?.GetValueOrDefault(type) ?? 0;

    public void AddElementSkill(int psID) => passiveSkill.AddPassive(psID);

    /// <summary>Scales damage to this unit by the attacker's elements, and by its bonuses against this unit's.</summary>
    public int CaleElementTotalDmg(float dmg, ActorBase attacker) =>
        RoundUp(dmg * (CaleElementDamage(attacker) + 1 + CaleToElementDamage(attacker) / 100));

    protected virtual void InitElement() { }

    /// <summary>
    /// Meant to run once per unit: amounts add up, so a second call would stack bonuses and add the
    /// passive skills of elements already listed again.
    /// </summary>
    public void InitElementData(IEnumerable<SaveTraitData> elementList)
    {
        foreach (var trait in elementList)
            ApplyTrait(trait);
        // Bonuses from the traits are kept even when the unit has no element of its own.
        if (ElementList.Count == 0)
            return;

        foreach (var id in ElementList.SelectMany(element => element.Table?.PassiveSkills ?? []))
            AddElementSkill(id);
        HeadCtrl?.elementCtrl?.UpdateElement(ElementList);
    }

    static bool IsElement(ElementType type) => type is >= ElementType.Wind and <= ElementType.Dark;

    /// <summary>Each kind of element bonus has eight keys in a row, beginning with that for wind.</summary>
    static ActorAttribute KeyFor(ElementType type, ActorAttribute windKey) => windKey + (type - ElementType.Wind);

    /// <summary>
    /// Takes the field by reference so that the dictionary made for a first bonus is stored in it.
    /// Repeated bonuses to one key add up.
    /// </summary>
    static void UpdateTraitData(ref Dictionary<ActorAttribute, float>? mapData, ActorAttribute type, float addValue)
    {
        mapData ??= [];
        mapData[type] = mapData.GetValueOrDefault(type) + addValue;
    }

    void ApplyTrait(SaveTraitData trait)
    {
        switch ((TraitType)trait.type)
        {
            case TraitType.DmgParam:
                UpdateElement((ElementType)trait.Attribute, trait.value);
                break;
            case TraitType.DmgValue:
                AddElementBonus(trait, ActorAttribute.WindIncreased);
                break;
            case TraitType.ToElementDmg:
                AddElementBonus(trait, ActorAttribute.ToWindIncreased);
                break;
            case TraitType.ToElementReduce:
                AddElementBonus(trait, ActorAttribute.WindReduce);
                break;
            case TraitType.Attribute:
                UpdateTraitData(
                    ref TraitAttribute,
                    (ActorAttribute)Utils.TransExAttriTypeToMain(trait.Attribute),
                    trait.value
                );
                break;
        }
    }

    /// <summary>
    /// Keeps one entry per type, so its passive skills are added once however many traits name it.
    /// Strengths of 0.2 and 0.3 merge into 0.5.
    /// </summary>
    void UpdateElement(ElementType type, float strength)
    {
        var index = ElementList.FindIndex(element => element.Type == type);
        if (index < 0)
            ElementList.Add(new Element(type, Utils.Table.Load<DRElement>((int)type), strength));
        else
            ElementList[index] = ElementList[index] with { DmgParam = ElementList[index].DmgParam + strength };
    }

    void AddElementBonus(SaveTraitData trait, ActorAttribute windKey)
    {
        if (IsElement((ElementType)trait.Attribute))
            UpdateTraitData(ref ElementAttribute, KeyFor((ElementType)trait.Attribute, windKey), trait.value);
    }

    /// <summary>
    /// Sums the fractions that the attacker's elements add. With strength 0.5, an increase of 20
    /// and a reduction of 10 on this unit, an element adds 0.5 * (1 + 0.2 - 0.1) = 0.55.
    /// </summary>
    float CaleElementDamage(ActorBase attacker)
    {
        var sum = 0f;
        foreach (var (type, _, strength) in attacker.ElementList)
        {
            // ApplyTrait lists types without checking them, and one outside the range would give a
            // key that belongs to another attribute.
            if (!IsElement(type))
                continue;

            var increase = attacker.CaleAttribute(KeyFor(type, ActorAttribute.WindIncreased));
            sum += strength * (1 + increase / 100 - CaleAttribute(KeyFor(type, ActorAttribute.WindReduce)) / 100);
        }
        return sum;
    }

    /// <summary>
    /// Sums percentages, which the caller divides by 100. A total of 30 beside an element sum of
    /// 0.55 turns 100 damage into 185.
    /// </summary>
    float CaleToElementDamage(ActorBase attacker)
    {
        var sum = 0f;
        // Strength only decides whether this unit's element counts; it does not scale the
        // attacker's bonus.
        foreach (var (type, _, strength) in ElementList)
            if (IsElement(type) && strength != 0)
                sum += attacker.CaleAttribute(KeyFor(type, ActorAttribute.ToWindIncreased));
        return sum;
    }
}
