namespace Emberband.Game;

public static partial class Const
{
    public static partial class TableDefine
    {
        public static class Skill
        {
            /// <summary>What buff resistance lessens.</summary>
            public enum BuffResistanceType
            {
                Damage = 0,
                Time = 1,
            }

            /// <summary>What a buff does.</summary>
            public enum BuffType
            {
                None = 0,
                Bleeding = 1,
                Poisoning = 2,
                Burn = 3,
                Vertigo = 4,
                Silent = 5,
                Disarm = 6,
                Taunt = 7,
                PowerUp = 8,
                PowerDown = 9,
                SlowDown = 10,
                Frozen = 11,
                Rebound = 12,
                Recovery = 13,
                BanRecovery = 14,
                Electric = 15,
                FeedbackBuff = 16,
            }

            /// <summary>What sets off a conditional skill.</summary>
            public enum Condition
            {
                None = 0,
                LoseHp = 1,
                KillActor = 2,
            }

            /// <summary>The formula by which a hit deals damage.</summary>
            public enum DmgType
            {
                None = 0,
                PhysicalAttack = 1,
                MagicAttack = 2,
                HpPercentage = 3,
                RealDmg = 4,
            }

            /// <summary>Whom a skill aims at.</summary>
            public enum EffectiveCamp
            {
                None = 0,
                Self = 1,
                Friendly = 2,
                Enemy = 3,
                EnemyMinHp = 4,
                EnemyRandom = 5,
                EnemyFar = 6,
                EnemyRandomRemote = 7,
                EnemyRandomMelee = 8,
            }

            /// <summary>The attacker's attribute from which a hit heals it.</summary>
            public enum HitRecoveryType
            {
                None = 0,
                MaxHp = 1,
                Attack = 2,
                Magic = 3,
            }

            /// <summary>The hits that carry a passive skill's buffs.</summary>
            public enum PassiveSkillBuffEffectType
            {
                Attack = 1,
                Skill = 2,
                Both = 3,
            }

            /// <summary>When a passive skill applies.</summary>
            public enum PassiveSkillCondition
            {
                Forever = 1,
                TargetCountEqual = 2,
                TargetCountLess = 3,
                TargetCountGreater = 4,
                RangeTargetHPUnder = 5,
                TargetHPLess = 6,
                TargetDistanceGreater = 7,
                KillTarget = 8,
                SelfHPLess = 9,
                SelfHPLose = 10,
            }

            /// <summary>The parts that a passive skill can have.</summary>
            public enum PassiveSkillRelationType
            {
                Skill = 1,
                SkillBuff = 2,
                SelfAttribute = 3,
                SpecialSkill = 4,
            }

            /// <summary>The area or launcher of a damage skill. Each member lists the items of its SkillRange column.</summary>
            public enum SkillShape
            {
                /// <summary>Effect range.</summary>
                Instant = 0,

                /// <summary>Effect range, effect count.</summary>
                Ballistic = 1,

                /// <summary>Scatter angle, bullet count, effect range, effect count.</summary>
                GroupBallistic = 2,

                /// <summary>Effect range.</summary>
                Circular = 3,

                /// <summary>Radius, angle.</summary>
                Sector = 4,

                /// <summary>Length, width, 1 if the effect moves.</summary>
                Rect = 5,

                /// <summary>Hits, range of a jump, percent lost with each jump.</summary>
                Chain = 6,

                /// <summary>Distance, effect range.</summary>
                Displacement = 7,

                /// <summary>Unused, height of the arc.</summary>
                DisplacementJump = 8,

                /// <summary>Range, count, time, wait.</summary>
                MultistageFollow = 9,

                /// <summary>Random range, range, count, time, wait.</summary>
                MultistageRandom = 10,

                /// <summary>Angle, lines, bullets per line, bullet interval, bullet range, bullet distance.</summary>
                Barrage = 11,

                /// <summary>End range, lifetime, length.</summary>
                Laser = 12,

                /// <summary>Range, lifetime, hurt interval, move speed, move radius.</summary>
                BladeStorm = 13,

                /// <summary>Length, width, effect count, effect distance, effect interval, hurt range.</summary>
                PursueAttack = 14,

                /// <summary>Range, 1 for a single target, effect count, interval, hurt range, fly speed, fly height.</summary>
                ArrowRain = 15,

                /// <summary>Lifetime, damage interval, orientation (none 0, right 1, left 2).</summary>
                ColliderSkill = 16,

                /// <summary>Lifetime, damage interval, orientation (none 0, right 1, left 2).</summary>
                ContinuedSkill = 17,

                /// <summary>Angle, lines, bullets per line, bullet interval, fly distance, fly time, return speed.</summary>
                BoomerangSkill = 18,

                /// <summary>Wait time, fly time, damage range, knife count.</summary>
                FlyKnife = 19,
            }

            /// <summary>Where a skill places its trap.</summary>
            public enum SkillTrapShowType
            {
                Self = 0,
                Target = 1,
                SelfAngle = 2,
                TargetRange = 3,
            }

            /// <summary>The step of its cast at which a monster takes its own weakening buffs.</summary>
            public enum SkilWeakStep
            {
                None = 0,
                Launch = 1,
                Release = 2,
            }

            /// <summary>How a cast is carried out. Melee and Remote are normal attacks; those after Shield serve scrolls only.</summary>
            public enum Type
            {
                Melee = 0,
                Remote = 1,
                Damage = 2,
                Treatment = 3,

                /// <summary>SkillRange: lifetime of the summons, interval, 1 for a real summon.</summary>
                Summon = 4,
                Dispel = 5,
                Taunt = 6,
                Purify = 7,
                SelfExplosion = 8,
                Flash = 9,

                /// <summary>SkillRange: range.</summary>
                Pull = 10,

                /// <summary>SkillRange: time until the kill.</summary>
                Devour = 11,

                /// <summary>SkillRange: normal attack during the state, duration, then passive skill ids.</summary>
                State = 12,
                Shield = 100,
                Buff = 101,
                Tombstone = 102,
                Sneak = 103,
                BrokenShield = 104,
            }
        }
    }
}
