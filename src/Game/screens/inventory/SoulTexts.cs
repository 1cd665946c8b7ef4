using System.Globalization;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Inventory;

/// <summary>Puts the attributes, traits and suit bonuses of soul items into the player's words.</summary>
public static class SoulTexts
{
    public const int Parts = 8;

    static readonly string[] attributeKeys =
    [
        "Comm_Property_Hp",
        "Comm_Property_Attack",
        "Comm_Property_Magic",
        "Comm_Property_Defence",
        "Comm_Property_MagicDefence",
        "Comm_Property_Hit",
        "Comm_Property_Dodge",
        "Comm_Property_Crit",
        "Comm_Property_ResistCirt",
        "Comm_Property_AttackTime",
        "Comm_Property_DamageReduce",
        "Comm_Property_AmplifyDamage",
        "Comm_Property_CritRate",
        "Comm_Property_Speed",
        "Comm_Property_HitRate",
        "Comm_Property_CureRate",
        "Comm_Property_CureAdd",
        "Comm_Property_AttLeech",
        "Comm_Property_SkillLeech",
        "Comm_Property_CritLeech",
        "Comm_Property_AtkEnergyAdd",
        "Comm_Property_DefEnergyAdd",
        "Comm_Property_AttackSpeed",
    ];

    enum SuitBonus
    {
        Percentage = 1,
        Flat,
        ElementTrait,
        PassiveSkill,
    }

    /// <returns>Null for a key that is no plain attribute.</returns>
    public static string? GetAttributeType(int type) =>
        attributeKeys.ElementAtOrDefault(type - 1) is { } key ? Words(key) : null;

    public static string GetElementName(int type, int element, double value)
    {
        var key = (TraitType)type switch
        {
            TraitType.DmgParam => "Souling_DmgPara",
            TraitType.DmgValue => "Souling_DmgValue",
            TraitType.ToElementDmg => "Souling_ToElementDmg",
            _ => "Souling_ToElementReduce",
        };
        return Words(key, Const.EnumName.GetElementName(element) ?? Words("Comm_Dark"), value);
    }

    public static string AttributeLine(SaveCommonPair attribute) =>
        $"{GetAttributeType(attribute.id)}      +{attribute.value}";

    public static string RolledLine(SaveCommonPair attribute) =>
        $"{GetAttributeType(attribute.id)}  +{attribute.value}";

    public static string ProfessionLine(DRSouling row) =>
        Words("Comm_Profession", $"<color=#62DCFF>{Const.EnumName.GetProfessionName(row.Type)}</color>");

    public static string PartLine(DRSouling row) => Words("Comm_Part", Const.EnumName.GetSoulingPartType(row.PartType));

    /// <summary>The names of the eight parts, in the order of their slots.</summary>
    public static IEnumerable<string?> PartNames() =>
        Enumerable.Range(1, Parts).Select(Const.EnumName.GetSoulingPartType);

    public static DRSuit? SuitOf(DRSouling row) =>
        Utils.Table.LoadAll<DRSuit>().LastOrDefault(suit => suit.SoulingID.Contains(row.Id));

    /// <summary>Values are rounded, halves to even.</summary>
    public static string TraitLine(SaveTraitData trait) =>
        (TraitType)trait.type == TraitType.Attribute
            ? Words("Souling_Improve", GetAttributeType(trait.Attribute), Math.Round(trait.value))
            : GetElementName(trait.type, trait.Attribute, Math.Round(trait.value));

    /// <summary>
    /// Each tier of a suit: its number of pieces in brackets, then its bonuses. A bonus that does not read ends the
    /// text there, as far as it got.
    /// </summary>
    public static IEnumerable<string> SuitTiers(DRSuit suit, string withinLastTier = "    ")
    {
        foreach (var (pieces, bonuses) in suit.SuitNum.Zip([suit.FriEft, suit.SecEft, suit.ThrEft]))
        {
            if (bonuses.Count == 0)
                continue;

            // The last tier stands on one line, where a bonus of no known kind still leaves its gap.
            var isLastTier = bonuses == suit.ThrEft;
            List<string> lines = [];
            var isReadable = true;
            foreach (var bonus in bonuses)
            {
                if (!ReadBonus(bonus, out var line))
                {
                    isReadable = false;
                    break;
                }
                if (line is not null || isLastTier)
                    lines.Add(line ?? "");
            }

            yield return $"({pieces}) " + string.Join(isLastTier ? withinLastTier : "\n", lines);
            if (!isReadable)
                yield break;
        }
    }

    /// <param name="bonus">An attribute or a passive skill, and "kind_number".</param>
    /// <returns>Null for a bonus of no known kind, or one that does not read.</returns>
    public static string? SuitBonusLine(KeyValuePair<int, string> bonus) =>
        ReadBonus(bonus, out var line) ? line : null;

    /// <returns>False for a bonus that is not a kind and a number, which is logged.</returns>
    static bool ReadBonus(KeyValuePair<int, string> bonus, out string? line)
    {
        line = null;
        if (bonus.Value.Split('_') is not [var kind, var amount])
        {
            Utils.Debugger.Log("套装效果异常");
            return false;
        }

        // A part that is no number counts as 0, which for the kind is none.
        var name = GetAttributeType(bonus.Key);
        var number = float.TryParse(amount, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        line = (SuitBonus)(int.TryParse(kind, CultureInfo.InvariantCulture, out var known) ? known : 0) switch
        {
            SuitBonus.Percentage => PlayerFormat.Fill("{0}    +{1}%", name, number * 100),
            SuitBonus.Flat => PlayerFormat.Fill("{0}    +{1}", name, number),
            SuitBonus.ElementTrait => TraitLine(ClientEntry.Global.ReturnTrait(bonus.Key, number)),
            SuitBonus.PassiveSkill => Utils.Table.Load<DRPassiveSkill>(bonus.Key) is { Desc: not "" } skill
                ? Words(skill.Desc)
                : "",
            _ => null,
        };
        return true;
    }

    static string Words(string key, params object?[] values) => Utils.Text.GetLanguageText(key, values);
}
