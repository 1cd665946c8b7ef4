using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game;

public static partial class Utils
{
    // Units and the tables of bonuses number their attributes differently; only these exist in both numberings.
    static readonly (ActorAttribute Unit, AttributeTypeEx Bonus)[] sharedAttributes =
    [
        (ActorAttribute.MaxHp, AttributeTypeEx.Hp),
        (ActorAttribute.Hp, AttributeTypeEx.Hp),
        (ActorAttribute.Magic, AttributeTypeEx.Magic),
        (ActorAttribute.Attack, AttributeTypeEx.Attack),
        (ActorAttribute.Defence, AttributeTypeEx.Defence),
        (ActorAttribute.MagicDefence, AttributeTypeEx.MagicDefence),
        (ActorAttribute.Hit, AttributeTypeEx.Hit),
        (ActorAttribute.Dodge, AttributeTypeEx.Dodge),
        (ActorAttribute.Crit, AttributeTypeEx.Crit),
        (ActorAttribute.ResistCrit, AttributeTypeEx.ResistCirt),
        (ActorAttribute.AmplifyDamage, AttributeTypeEx.AmplifyDamage),
        (ActorAttribute.ReductionDamage, AttributeTypeEx.DamageReduce),
        (ActorAttribute.MoveSpeed, AttributeTypeEx.Speed),
        (ActorAttribute.CritRate, AttributeTypeEx.CritRate),
        (ActorAttribute.AttackSpeed, AttributeTypeEx.AttackSpeed),
    ];

    /// <summary>From an <see cref="ActorAttribute"/> to its <see cref="AttributeTypeEx"/>; 0 when it has none.</summary>
    public static int TransAttriTypeEx(int type) =>
        (int)Array.Find(sharedAttributes, pair => (int)pair.Unit == type).Bonus;

    /// <summary>From an <see cref="AttributeTypeEx"/> to its <see cref="ActorAttribute"/>; 0, which is MaxHp, when it has none.</summary>
    public static int TransExAttriTypeToMain(int type) =>
        (int)Array.Find(sharedAttributes, pair => (int)pair.Bonus == type).Unit;

    /// <summary>Whether an <see cref="ActorAttribute"/> can be rolled as an extra attribute.</summary>
    public static bool MainAttributeIsEx(int type) =>
        (ActorAttribute)type is (>= ActorAttribute.MaxHp and <= ActorAttribute.Crit) or ActorAttribute.ResistCrit;

    /// <summary>The critical chance shown for a critical rating, in percent with one decimal.</summary>
    public static float CritProbability(float crit)
    {
        var factor = Const.GetTableFloatConst(ConstType.CritFactor);
        var divisor = Const.GetTableFloatConst(ConstType.CritBase) + crit;
        return divisor == 0 ? 0 : MathF.Round(factor * crit * 100 / divisor, 1);
    }
}
