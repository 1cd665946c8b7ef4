/*
 * Turns a hero's attributes into the finished strings of the camp's attribute sheet. The strings
 * carry no labels, so a value is known by its place alone, and inserting one shifts all that
 * follow. The four ratings appear twice, first as plain numbers and at the end as percentages.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Recruit;

/// <summary>The values of the camp's attribute sheet, in the order of its rows.</summary>
public static class AttributeSheet
{
    public static IEnumerable<string> Of(HeroModel hero)
    {
        ActorAttribute[] ratings =
        [
            ActorAttribute.Hit,
            ActorAttribute.Dodge,
            ActorAttribute.Crit,
            ActorAttribute.ResistCrit,
        ];
        return
        [
            .. UIGamingCareer.BaseAttributes.Concat(ratings).Select(Plain),
            Share(ActorAttribute.CritPower),
            Share(ActorAttribute.ReductionDamage),
            Share(ActorAttribute.AmplifyDamage),
            Plain(ActorAttribute.MoveSpeed),
            Plain(ActorAttribute.AttackSpeed),
            Percent(hero.GetPassiveAttribute(ActorAttribute.AtkSuckBlood)),
            Number(hero.GetPassiveAttribute(ActorAttribute.Treatment)),
            Percent(hero.GetPassiveAttribute(ActorAttribute.SkillSuckBlook)),
            Percent(hero.GetPassiveAttribute(ActorAttribute.CirtSuckBlook)),
            Rate(ActorAttribute.Hit, ConstType.HitFactor, ConstType.HitBase),
            Rate(ActorAttribute.Dodge, ConstType.DodgeFactor, ConstType.DodgeBase),
            Rate(ActorAttribute.Crit, ConstType.CritFactor, ConstType.CritBase),
            Rate(ActorAttribute.ResistCrit, ConstType.ResistCritFactor, ConstType.ResistCritBase),
        ];

        string Plain(ActorAttribute type) => Number(Tenths(hero.GetFinalAttribute(type)));

        // Scales before rounding, which keeps a tenth of a percent: 0.256 becomes 25.6%.
        string Share(ActorAttribute type) => Percent(Tenths(hero.GetFinalAttribute(type) * 100));

        // The percentage climbs towards most and reaches half of it when the rating equals
        // halfway. With most 0.8, halfway 300 and a rating of 300 it is 300 * 0.8 * 100 / 600, or
        // 40%.
        string Rate(ActorAttribute type, ConstType most, ConstType halfway)
        {
            var rating = Tenths(hero.GetFinalAttribute(type));
            return Percent(
                Tenths(rating * Const.GetTableFloatConst(most) * 100 / (rating + Const.GetTableFloatConst(halfway)))
            );
        }
    }

    /// <summary>
    /// G7 drops trailing zeros, so 12.0 reads "12", and the invariant culture keeps the decimal
    /// point in every language.
    /// </summary>
    public static string Number(float value) => FormattableString.Invariant($"{value:G7}");

    public static string Percent(float value) => $"{Number(value)}%";

    /// <summary>
    /// Midpoints go to the even digit: 0.25 becomes 0.2.
    /// </summary>
    static float Tenths(float value) => MathF.Round(value, 1);
}
