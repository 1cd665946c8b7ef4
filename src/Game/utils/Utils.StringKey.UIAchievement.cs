/*
 * Holds the constant keys by which code asks for achievement texts, so that callers write a member
 * name the compiler checks instead of a loose string. There is no logic or state: a value is fixed
 * at compile time and copied into the code that uses it, so an assembly built against an old value
 * keeps it until it is rebuilt. The nested class joins the other key groups through the partial
 * Utils and StringKey declarations, which must agree in namespace and assembly.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIAchievement
        {
            public const string Achievement = "Achievement";
            public const string Achievement_To = "Achievement_To";
            public const string Achievement_Receive = "Achievement_Receive";
            public const string Achievement_Point = "Achievement_Point";
            public const string Achievement_AllRole = "Achievement_AllRole";
            public const string Achievement_BronzeAdventure = "Achievement_BronzeAdventure";
            public const string Achievement_SilverAdventure = "Achievement_SilverAdventure";
            public const string Achievement_GoldAdventure = "Achievement_GoldAdventure";
            public const string Achievement_Upgrade = "Achievement_Upgrade";
            public const string Achievement_OneClick = "Achievement_OneClick";
            /// <summary>
            /// Differs from Achievement_Receive only by its last letter. Both are valid strings, so
            /// the compiler can't catch a mix-up between the two.
            /// </summary>
            public const string Achievement_Received = "Achievement_Received";
            public const string Achievement_Pass = "Achievement_Pass";
            public const string Achievement_PeopleLimit = "Achievement_PeopleLimit";
            public const string Achievement_OppointPro = "Achievement_OppointPro";
            public const string Achievement_KillMonster = "Achievement_KillMonster";
            public const string Achievement_Pick = "Achievement_Pick";
            public const string Achievement_HoldWarrior = "Achievement_HoldWarrior";
            public const string Achievement_HoldMaster = "Achievement_HoldMaster";
            public const string Achievement_HoldPastor = "Achievement_HoldPastor";
            public const string Achievement_HoldKnight = "Achievement_HoldKnight";
            public const string Achievement_HoldAssassin = "Achievement_HoldAssassin";
            public const string Achievement_HoldShooter = "Achievement_HoldShooter";
            public const string Achievement_IntensifyEquip = "Achievement_IntensifyEquip";
            public const string Achievement_Cost = "Achievement_Cost";
            public const string Achievement_Consume = "Achievement_Consume";
            public const string Achievement_OpenBox = "Achievement_OpenBox";
            public const string Achievement_CollectStar = "Achievement_CollectStar";
            public const string Achievement_RecuitRole = "Achievement_RecuitRole";
            public const string Achievement_Finished = "Achievement_Finished";
            /// <summary>
            /// For this key and the next one the value is not a copy of the member name, so nameof
            /// or a text search for the name does not yield the key. Pass the constant itself.
            /// </summary>
            public const string Achievement_TimeLimit = "Achievement_TimeLimitchievement";
            public const string Achievement_Wear = "AchieveAchievement_Wearment";
        }
    }
}
