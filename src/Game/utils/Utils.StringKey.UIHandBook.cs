/*
 * Holds the constant text keys for the handbook screen, with no logic or state. Except for
 * HandBook, a key is UI_HandBook_ plus the member name, so Ring gives "UI_HandBook_Ring".
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIHandBook
        {
            public const string Collected = "UI_HandBook_Collected";
            public const string RoleStory = "UI_HandBook_RoleStory";
            public const string RoleSkill = "UI_HandBook_RoleSkill";
            public const string RoleHandBook = "UI_HandBook_RoleHandBook";
            public const string SoulHandBook = "UI_HandBook_SoulHandBook";
            public const string AccessChannels = "UI_HandBook_AccessChannels";
            public const string AllRole = "UI_HandBook_AllRole";
            public const string Explain = "UI_HandBook_Explain";
            public const string LV = "UI_HandBook_LV";
            /// <summary>
            /// Eight kinds of equipment have a key, from here to Shoe. Nothing links them to a type
            /// or index, so the caller has to choose the constant.
            /// </summary>
            public const string Weapon = "UI_HandBook_Weapon";
            public const string Armor = "UI_HandBook_Armor";
            public const string Helmet = "UI_HandBook_Helmet";
            public const string Ring = "UI_HandBook_Ring";
            public const string Necklace = "UI_HandBook_Necklace";
            public const string Cuff = "UI_HandBook_Cuff";
            public const string Belt = "UI_HandBook_Belt";
            public const string Shoe = "UI_HandBook_Shoe";
            /// <summary>
            /// The name pattern stops here: the key is the bare prefix, not "UI_HandBook_HandBook".
            /// </summary>
            public const string HandBook = "UI_HandBook";
        }
    }
}
