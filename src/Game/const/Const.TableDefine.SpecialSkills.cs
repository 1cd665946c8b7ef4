/*
 * Classifies special skills in three separate ways: by what they do, by the family through which
 * passive skills raise them, and by the attribute effect they bring along. The first two share
 * several names but not one numbering, so a type cannot be cast to its group.
 */
namespace Emberband.Game;

public static partial class Const
{
    public static partial class TableDefine
    {
        /// <summary>What a special skill does.</summary>
        public enum SpecialSkillType
        {
            IntervalDoting = 1,
            AOEDmg = 2,
            AtkSkill = 3,
            FlyKnife = 4,
            RotateKnife = 5,
            AtkTrap = 6,
            AtkRepel = 7,
            AtkExtraTarget = 8,
            AtkContinuity = 9,
            Rebound = 10,
            Halo = 11,
            God = 12,
            AtkTreatment = 13,
            Shield = 14,
            AddTargetEnergy = 15,
            Summon = 16,
            FullScreenDmg = 17,
            CritRotateKnife = 18,
            CritFlyKnife = 19,
            FullCritEnterState = 20,
        }

        /// <summary>The families of special skills, by which passive skills raise them.</summary>
        public enum SpecialSkillGroup
        {
            /// <summary>
            /// Rebound is 10 as a type but 2 as a group, and type 2 is AOEDmg.
            /// </summary>
            Taunt = 1,
            Rebound = 2,
            InjuryReduceHalo = 3,
            God = 4,
            Rage = 5,
            RangeDmg = 6,
            AtkCountSkill = 7,
            BurstBlood = 8,
            FlyKnife = 9,
            RotateKnife = 10,
            AtkTrap = 11,
            AtkMoveTrap = 12,
            /// <summary>
            /// From 13 to 16 names and numbers agree with SpecialSkillType; at 17 they part again,
            /// FullScreenDmg there and FireBall here.
            /// </summary>
            AtkTreatment = 13,
            Shield = 14,
            AddTargetEnergy = 15,
            Summon = 16,
            FireBall = 17,
            AtkRepel = 18,
            SplitAttack = 19,
            DoubleCasting = 20,
            StrongArrow = 21,
            Volley = 22,
            PenetratingArrow = 23,
            WindState = 24,
        }

        /// <summary>The attribute effect that a special skill brings along.</summary>
        public enum SpecialSkillSubAttriEffect
        {
            /// <summary>
            /// Zero is the enum's default, so an unset value reads as no effect.
            /// </summary>
            None = 0,
            IgnoreDefence = 1,
            AtkSpeed = 2,
            DefUp = 3,
            InjuryReduction = 4,
            DodgePhysicalAtk = 5,
        }
    }
}
