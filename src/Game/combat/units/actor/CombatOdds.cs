using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.Units;

/// <summary>The curves that turn ratings into chances from 0 to 1. Each rating counts for less the higher it is.</summary>
static class CombatOdds
{
    public static float ToHit(float hit, float dodge) =>
        Maths.Clamp01(
            Const.GetTableFloatConst(ConstType.BenchmarkHit)
                + Curve(hit, ConstType.HitFactor, ConstType.HitBase)
                - Curve(dodge, ConstType.DodgeFactor, ConstType.DodgeBase)
        );

    public static float ToCrit(float crit, float resistance)
    {
        var resisted =
            Const.GetTableFloatConst(ConstType.BenchmarkResistCritRate)
            + Curve(resistance, ConstType.ResistCritFactor, ConstType.ResistCritBase);
        return Maths.Clamp01(Curve(crit, ConstType.CritFactor, ConstType.CritBase) - resisted + 1);
    }

    /// <param name="most">What an endless rating would give.</param>
    /// <param name="half">The rating that gives half of that.</param>
    static float Curve(float rating, ConstType most, ConstType half) =>
        rating == 0 ? 0 : Const.GetTableFloatConst(most) * rating / (Const.GetTableFloatConst(half) + rating);
}
