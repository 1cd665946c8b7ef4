namespace Emberband.Game;

public static partial class Const
{
    public static partial class TableDefine
    {
        /// <summary>The state of a monster's armour.</summary>
        public enum ActorDurableState
        {
            Normal = 0,
            Durable = 1,
            Weaking = 2,
        }

        /// <summary>Whom a unit attacks first.</summary>
        public enum ActorSearchType
        {
            Default = 0,
            NearMelee = 1,
            NearRemote = 2,
        }

        /// <summary>What makes a monster change into its second form.</summary>
        public enum ActorSpecialStateCondition
        {
            None = 0,
            HpLess = 1,
            AttackCount = 2,
        }

        /// <summary>How a monster moves; a ghost casts no shadow.</summary>
        public enum MonsterSpecialType
        {
            Normal = 0,
            Fly = 1,
            Ghost = 2,
        }

        /// <summary>The elements of damage.</summary>
        public enum ElementType
        {
            None = 0,
            Wind = 1,
            Fire = 2,
            Land = 3,
            Ice = 4,
            Poison = 5,
            Thunder = 6,
            Light = 7,
            Dark = 8,
        }

        /// <summary>Whether a bonus is a share of the base value or a fixed amount.</summary>
        public enum PropertyType
        {
            Percentum = 1,
            Fixation = 2,
        }
    }
}
