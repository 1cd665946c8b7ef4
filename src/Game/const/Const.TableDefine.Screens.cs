namespace Emberband.Game;

public static partial class Const
{
    public static partial class TableDefine
    {
        /// <summary>The screens that a hint or a new feature can jump to.</summary>
        public enum SkipType
        {
            Shop = 1,
            Level = 2,
            EndlessTower = 3,
            Camp = 4,
            Tavern = 5,
            Storage = 6,
            Soul = 7,
            Scroll = 8,
            Gift = 9,
            Edit = 10,
            Main = 11,
            SevenDay = 100,
            Passport = 101,
            Privilege = 102,
            Recharge = 103,
            Consume = 104,
        }

        /// <summary>The sources that a where-to-get hint can name.</summary>
        public enum SkipToWay
        {
            Shopping = 1,
            RandomShop = 2,
            NormalLevel = 3,
            EliteLevel = 4,
            NightmareLevel = 5,
            Goblin = 6,
            Stray = 7,
            Bloodstone = 8,
            EndlessTower = 9,
            SplitRole = 10,
            Refill = 11,
        }

        /// <summary>The switches of the settings screen.</summary>
        public enum SetupConfigType
        {
            SoulGroom = 0,
            PowerShow = 1,
            SkillNameShow = 2,
            HighFps = 3,
            PopDmg = 4,
        }

        public static class Audio
        {
            /// <summary>The rows of the Audio table that code plays by number.</summary>
            public enum AudioIDType
            {
                MainSceneBgm = 1,
                BeginMenuBgm = 2,
                CampBgm = 3,
                Reward = 7,
                Rescue = 8,
                BattleWin = 9,
                BattleFail = 10,
                HeroLvUp = 11,
                OpenBox = 12,
                ChangeRoom = 14,
                Mechanism = 15,
                EquipStrengthen = 18,
                EquipStrengthenSucss = 19,
                EquipStrengthenFail = 20,
                GetGold = 47,
                GetStar = 55,
            }

            /// <summary>The volume group of a sound; music loops.</summary>
            public enum Type
            {
                None = 0,
                Voice = 1,
                Music = 2,
                Sound = 3,
            }
        }
    }
}
