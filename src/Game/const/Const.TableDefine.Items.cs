namespace Emberband.Game;

public static partial class Const
{
    public static partial class TableDefine
    {
        /// <summary>The table that a reward id lies in, by the first id of its range.</summary>
        public enum TableType
        {
            None = -1,
            Item = 10000,
            Hero = 20000,
            Equip = 30000,
        }

        /// <summary>What an item is for. Cost is stamina.</summary>
        public enum ItemType
        {
            Gold = 1,
            Diamond = 2,
            Cost = 3,
            ExpBook = 4,
            Key = 5,
            TavernRefreshVolume = 6,
            Gift = 7,
            PlayerExp = 8,
            Material = 9,
            MagicScrollActivate = 10,
            AwakenMetarial = 11,
            Buff = 12,
            SoulDrawing = 13,
            PerfectDrawing = 14,
            WashMaterial = 15,
            ResetMateril = 16,
            Debris = 17,
            Optional = 18,
            RoleExp = 19,
            Sweep = 20,
            Complex = 21,
        }

        /// <summary>Whether an item shows in the bag.</summary>
        public enum BagType
        {
            None = 0,
            InBag = 1,
        }

        /// <summary>Whether an item is kept in visible stacks.</summary>
        public enum ShowItemType
        {
            None = 0,
            Show = 1,
        }

        /// <summary>Whether an item can be sold.</summary>
        public enum SellItemsType
        {
            None = 0,
            Sell = 1,
        }

        /// <summary>How a drop picks among its entries: all of them, one by weight, or each by its own chance.</summary>
        public enum DropType
        {
            MustFall = 1,
            RandomOne = 2,
            RandomAlone = 3,
            EndlessShopSoul = 4,
        }

        /// <summary>The eight slots of soul items.</summary>
        public enum SoulingPartType
        {
            Weapon = 1,
            Armor = 2,
            Helmel = 3,
            Ring = 4,
            Necklace = 5,
            HandGuards = 6,
            Belt = 7,
            Shoe = 8,
        }

        /// <summary>Where an owned soul item is.</summary>
        public enum EquipType
        {
            Wear = 0,
            InBag = 1,
            InExceedBag = 2,
        }

        /// <summary>The heroes that a lift bonus serves.</summary>
        public enum EffectObj
        {
            MainClassPro = 1,
            SubClassPro = 2,
            AllRole = 3,
            AppointRole = 4,
        }

        /// <summary>The two scores of a soul item.</summary>
        public enum ScoreType
        {
            AbilityToSurvive = 1,
            OutputPower = 2,
        }

        /// <summary>What a soul item's trait changes.</summary>
        public enum SoulTraitType
        {
            None = 0,
            Skill = 1,
            Chara = 2,
            SkillAndChara = 3,
        }

        /// <summary>The kinds of trait, in the order of their weights.</summary>
        public enum TraitType
        {
            DmgParam = 0,
            DmgValue = 1,
            ToElementDmg = 2,
            ToElementReduce = 3,
            Attribute = 4,
        }
    }
}
