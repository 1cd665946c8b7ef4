/*
 * Holds the constant text keys for the areas named on the main screen; they are separate from the
 * keys of the areas' own classes, as "UIMain_Camp" is from "Camp" in UICamp.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIMain
        {
            public const string UIMain_Tavern = "UIMain_Tavern";
            public const string UIMain_Backpack = "UIMain_Backpack";
            public const string UIMain_Tower = "UIMain_Tower";
            public const string UIMain_Souling = "UIMain_Souling";
            public const string UIMain_Camp = "UIMain_Camp";
            public const string UIMain_Shop = "UIMain_Shop";
            public const string UIMain_Level = "UIMain_Level";
        }
    }
}
