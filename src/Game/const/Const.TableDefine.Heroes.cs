/*
 * Numbers the grades, collectability, professions and bond effects of heroes as enums nested in
 * Const.TableDefine. It holds constants only, so there is no state and no order of calls. Values
 * are written out, so moving a line changes nothing, while changing a number does.
 */
namespace Emberband.Game;

public static partial class Const
{
    public static partial class TableDefine
    {
        /// <summary>The six grades of heroes, items and soul items, lowest first.</summary>
        public enum HeroQuality
        {
            /// <summary>
            /// Grades rise with their numbers, so they compare directly: S (5) &gt; A (4). A
            /// default value of 0 matches no grade.
            /// </summary>
            D = 1,
            C = 2,
            B = 3,
            A = 4,
            S = 5,
            SS = 6,
        }

        /// <summary>Whether the player can collect a hero.</summary>
        public enum RoleType
        {
            Npc = 0,
            Player = 1,
        }

        /// <summary>The six professions.</summary>
        public enum ProfessionType
        {
            /// <summary>
            /// The order differs from Profession, so a cast between them changes the meaning:
            /// Profession.Warrior is 1, which is Knight here.
            /// </summary>
            Knight = 1,
            Warrior = 2,
            Assassin = 3,
            Pastor = 4,
            Master = 5,
            Shooter = 6,
        }

        /// <summary>The sub-professions, four to a profession, then one entry for each whole profession.</summary>
        public enum Profession
        {
            AllProfession = 0,
            /// <summary>
            /// From here to 24, (value - 1) / 4 gives the zero-based block: IceMagicians is 8, and
            /// 7 / 4 = 1.
            /// </summary>
            Warrior = 1,
            CrazyWarrior = 2,
            Berserker = 3,
            MageWarrior = 4,
            Magicians = 5,
            FireMagicians = 6,
            ThunderMagicians = 7,
            IceMagicians = 8,
            Minister = 9,
            GodOfficer = 10,
            Priests = 11,
            HolyLightSage = 12,
            Knight = 13,
            BlackKnight = 14,
            GuardianKnight = 15,
            HolyDragonKnight = 16,
            Assassin = 17,
            Robbers = 18,
            Hunter = 19,
            NightDevil = 20,
            Archer = 21,
            PhantomArcher = 22,
            Marksman = 23,
            BowSoul = 24,
            /// <summary>
            /// From here each value is 24 plus the ProfessionType number: Knight 1 gives 25,
            /// Shooter 6 gives 30.
            /// </summary>
            AllKnight = 25,
            AllWarrior = 26,
            AllAssassin = 27,
            AllPastor = 28,
            AllMaster = 29,
            AllShooter = 30,
        }

        /// <summary>The effects of profession bonds.</summary>
        public enum PartnerEffect
        {
            None = 0,
            Taunt = 1,
            IgnoreDefence = 2,
            AtkDurable = 3,
            Treatment = 4,
            RangeDamage = 5,
            RangeIncrease = 6,
        }
    }
}
