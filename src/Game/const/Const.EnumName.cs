/*
 * Turns the numbers used for professions, equipment parts, elements and attributes into translated
 * names. Each public method first finds a text key, by position in an array, by entry in a
 * dictionary or from a table row, and then passes it to Translate. The collections hold keys and
 * not finished texts, so the translation is asked for anew at each call.
 */
using Emberband.Game.Tables;
using Attribute = Emberband.Game.Const.TableDefine.AttributeTypeEx;
using Keys = Emberband.Game.Utils.StringKey.Common;

namespace Emberband.Game;

public static partial class Const
{
    /// <summary>What the player calls the members of a few enumerations; null for a number that has no name.</summary>
    public static class EnumName
    {
        /// <summary>
        /// The position is the meaning: number 1 is Knight at index 0 and number 6 is Shooter at
        /// index 5. An entry put in the middle renames those after it.
        /// </summary>
        static readonly string[] professions =
        [
            Keys.Knight,
            Keys.Warrior,
            Keys.Assassin,
            Keys.Pastor,
            Keys.Master,
            Keys.Shooter,
        ];
        /// <summary>
        /// Numbered from 1 as well, from Weapon to Shoe at 8, so new parts belong at the end.
        /// </summary>
        static readonly string[] parts =
        [
            Keys.Weapon,
            Keys.Armor,
            Keys.Helmet,
            Keys.Ring,
            Keys.Necklace,
            Keys.Cuff,
            Keys.Belt,
            Keys.Shoe,
        ];
        /// <summary>
        /// Runs from Wind at 1 to Dark at 8, in the order of the numbers that callers pass.
        /// </summary>
        static readonly string[] elements =
        [
            Keys.Wind,
            Keys.Fire,
            Keys.Land,
            Keys.Ice,
            Keys.Poison,
            Keys.Thunder,
            Keys.Light,
            Keys.Dark,
        ];
        /// <summary>
        /// Keyed by the enumeration itself, so the order of entries is free and gaps in its numbers
        /// do no harm. An attribute left out simply has no name.
        /// </summary>
        static readonly Dictionary<Attribute, string> attributes = new()
        {
            [Attribute.Hp] = Keys.Hp,
            [Attribute.Attack] = Keys.Attack,
            [Attribute.Magic] = Keys.Magic,
            [Attribute.Defence] = Keys.Defence,
            [Attribute.MagicDefence] = Keys.MagicDefence,
            [Attribute.Hit] = Keys.Hit,
            [Attribute.Dodge] = Keys.Dodge,
            [Attribute.Crit] = Keys.Crit,
            [Attribute.ResistCirt] = Keys.ResistCirt,
            [Attribute.DamageReduce] = Keys.DamageReduce,
            [Attribute.AmplifyDamage] = Keys.AmplifyDamage,
            [Attribute.CritRate] = Keys.CritRate,
            [Attribute.AttackSpeed] = Keys.AttackSpeed,
        };

        /// <summary>
        /// Numbers start at 1 and indexes at 0. For 0 the index is -1, for which ElementAtOrDefault
        /// gives null instead of throwing, as it does past the end.
        /// </summary>
        public static string? GetProfessionName(int type) => Translate(professions.ElementAtOrDefault(type - 1));

        /// <summary>
        /// For example, 8 reads index 7, Shoe, while 9 finds nothing and gives null.
        /// </summary>
        public static string? GetSoulingPartType(int type) => Translate(parts.ElementAtOrDefault(type - 1));

        public static string? GetElementName(int type) => Translate(elements.ElementAtOrDefault(type - 1));

        /// <summary>
        /// No shift by one here: the number is cast to the enumeration as it is. The cast accepts
        /// undefined numbers, and the lookup then yields null.
        /// </summary>
        public static string? GetAttributeType(int type) => Translate(attributes.GetValueOrDefault((Attribute)type));

        /// <summary>The name of a row of the Profession table; empty for 0 and for a missing row.</summary>
        public static string GetSubProfessionName(int id) =>
            id == 0 ? "" : Translate(Utils.Table.Load<DRProfession>(id)?.Name) ?? "";

        /// <summary>
        /// Lets a failed lookup pass through as null, so that the text lookup is only asked for
        /// real keys.
        /// </summary>
        static string? Translate(string? key) => key is null ? null : Utils.Text.GetLanguageText(key);
    }
}
