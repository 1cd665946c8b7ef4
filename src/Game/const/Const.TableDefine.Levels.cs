namespace Emberband.Game;

public static partial class Const
{
    public static partial class TableDefine
    {
        public static class Level
        {
            /// <summary>The goal of a level.</summary>
            public enum PassType
            {
                KillAllMonster = 1,
                ReachTarget = 2,
                SurvivalTime = 3,
                KillBoss = 4,
                GuardRoleByTime = 5,
                GuardRoleByReachTarget = 6,
                GuardByWaves = 7,
                ReachTargetByBox = 8,
                ReachTargetByKillBoss = 9,
                EndlessTower = 100,
            }
        }

        /// <summary>The three difficulties.</summary>
        public enum LevelMode
        {
            Common = 0,
            Elite = 1,
            Nightmare = 2,
        }

        /// <summary>The number after which the level and chapter ids of each difficulty begin.</summary>
        public enum LevelRange
        {
            Common = 1000,
            Elite = 2000,
            Nightmare = 3000,
        }

        /// <summary>Whether a level lies in a chapter or in the secret realm.</summary>
        public enum LevelType
        {
            None = 0,
            Secret = 1,
        }

        /// <summary>Whether a newly opened level has been looked at.</summary>
        public enum LevelShowRedType
        {
            NoOpen = 0,
            OpenNoClick = 1,
            OpenAndClick = 2,
        }

        /// <summary>The rules that a secret level can lay on the team.</summary>
        public enum Qualification
        {
            MaxRoleNum = 1,
            AssignProfession = 2,
            DisProfession = 3,
            DisSkill = 4,
            AssignSkill = 5,
            DisAllSill = 6,
            DeathToll = 7,
        }

        /// <summary>What a random event puts into its level.</summary>
        public enum RandomEventType
        {
            Goblin = 1,
            ExchangePoint = 2,
        }

        /// <summary>What lets a random event open; one without a condition never does.</summary>
        public enum RandomEventOpenCondition
        {
            None = 0,
            PassLevel = 1,
        }

        /// <summary>The time of day in a level.</summary>
        public enum TimeType
        {
            None = 0,
            Day = 1,
            Night = 2,
        }

        public static class EndlessTower
        {
            /// <summary>Who receives a power card.</summary>
            public enum EffectiveTarget
            {
                All = 1,
                Prof = 2,
                Enemy = 5,
            }

            /// <summary>The table that a power card's effect comes from.</summary>
            public enum PowerType
            {
                Buff = 1,
                Passive = 2,
            }
        }

        /// <summary>The boxes offered after a tower floor.</summary>
        public enum EndlessBoxType
        {
            Token = 0,
            PowerCard = 1,
            Blueprint = 2,
        }

        /// <summary>The side of a dialogue that speaks.</summary>
        public enum StoryDialogIconType
        {
            Left = 1,
            Right = 2,
        }
    }
}
