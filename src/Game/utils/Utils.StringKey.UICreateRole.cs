/*
 * Holds the constant text keys for creating a role, each equal to its member name.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UICreateRole
        {
            public const string Create_Title = "Create_Title";
            public const string Create_StartAdventure = "Create_StartAdventure";
            public const string Create_Please = "Create_Please";
            public const string Create_EntryGame = "Create_EntryGame";
            /// <summary>
            /// This key and the two after it have no Create_ prefix, so a search by prefix misses
            /// them.
            /// </summary>
            public const string CharShort = "CharShort";
            public const string CharLong = "CharLong";
            public const string ContainIllegal = "ContainIllegal";
        }
    }
}
