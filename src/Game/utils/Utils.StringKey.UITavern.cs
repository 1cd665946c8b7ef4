/*
 * Gives names to text keys, so that code refers to a constant that the compiler checks and not to
 * a loose string. Text.GetLanguageText turns such a key into the text of the current language, and
 * returns the key itself while replacement is off. The values are therefore data shared with the
 * dictionary: renaming a constant touches only code, but changing its value needs the same change
 * in the dictionary.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UITavern
        {
            public const string CommRefresh = "UI_Tavern_CommRefresh";
            public const string HighRefresh = "UI_Tavern_HighRefresh";
            public const string AutoHighRefresh = "UI_Tavern_AutoHighRefresh";
            public const string AutoCommRefresh = "UI_Tavern_AutoCommRefresh";
            public const string AutoRefresh = "UI_Tavern_AutoRefresh";
            public const string AutoRefreshing = "UI_Tavern_AutoRefreshing";
            public const string StopRefresh = "UI_Tavern_StopRefresh";
            public const string QualityA = "UI_Tavern_QualityA";
            public const string QualityS = "UI_Tavern_QualityS";
            public const string FreeRefreshTime = "UI_Tavern_FreeRefreshTime";
            public const string AllRoleProbability = "UI_Tavern_AllRoleProbability";
            public const string Grade = "UI_Tavern_Grade";
            public const string Specialities = "UI_Tavern_Specialities";
            public const string Orientation = "UI_Tavern_Orientation";
            public const string CurPlan = "UI_Tavern_CurPlan";
            /// <summary>
            /// HighRef and CommRef are keys of their own beside HighRefresh and CommRefresh. A
            /// lookup goes by the whole string, so one cannot stand in for the other.
            /// </summary>
            public const string HighRef = "UI_Tavern_HighRef";
            public const string CommRef = "UI_Tavern_CommRef";
            public const string Speed = "UI_Tavern_Speed";
            public const string Help = "UI_Tavern_Help";
            public const string HelpDes = "UI_Tavern_HelpDes";
            public const string SkillName = "UI_Tavern_SkillName";
            public const string Orient = "UI_Tavern_Orient";
            public const string OrientPool = "UI_Tavern_OrientPool";
            public const string OrientRefresh = "UI_Tavern_OrientRefresh";
            public const string OrientAuto = "UI_Tavern_OrientAuto";
            /// <summary>
            /// From here to RandomIsNull the values begin with UI_RoleInfor_ and not with
            /// UI_Tavern_, so the prefix cannot be worked out from the class name.
            /// </summary>
            public const string Recruit = "UI_RoleInfor_Recruit";
            public const string RoleSkil = "UI_RoleInfor_RoleSkil";
            public const string SetCaptain = "UI_RoleInfor_SetCaptain";
            public const string RandomIsNull = "UI_RoleInfor_RandomIsNull";
            /// <summary>
            /// The bare prefixes are complete keys too, with no ending to add.
            /// </summary>
            public const string Tavern = "UI_Tavern";
            public const string RoleInfor = "UI_RoleInfor";
        }
    }
}
