/*
 * Holds the constant text keys for team editing, under two spellings of the prefix. Members with a
 * short name map to UI_EditTeam_ plus that name, as GoBattle gives "UI_EditTeam_GoBattle"; members
 * that start with UIEditTeam_ are the key as they stand. The prefixes differ by one underscore and
 * can't be swapped: "UIEditTeam_Skill" is defined here, "UI_EditTeam_Skill" is not.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIEditTeam
        {
            public const string TeamRole = "UI_EditTeam_TeamRole";
            public const string PossessRole = "UI_EditTeam_PossessRole";
            public const string SetMagicScrolls = "UI_EditTeam_SetMagicScrolls";
            public const string AgainTeam = "UI_EditTeam_AgainTeam";
            public const string GoBattle = "UI_EditTeam_GoBattle";
            public const string Quality = "UI_EditTeam_Quality";
            public const string Lv = "UI_EditTeam_Lv";
            public const string MagicScrolls = "UI_EditTeam_MagicScrolls";
            public const string ScrollsList = "UI_EditTeam_ScrollsList";
            public const string FetterEffect2 = "UI_EditTeam_FetterEffect2";
            public const string Team1 = "UI_EditTeam_Team1";
            public const string Team2 = "UI_EditTeam_Team2";
            public const string Team3 = "UI_EditTeam_Team3";
            public const string GoBattleProfessionNum = "UI_EditTeam_GoBattleProfessionNum";
            public const string UIEditTeam_Skill = "UIEditTeam_Skill";
            public const string UIEditTeam_PassiveSkill = "UIEditTeam_PassiveSkill";
            public const string UIEditTeam_CD = "UIEditTeam_CD";
            public const string UIEditTeam_Second = "UIEditTeam_Second";
            public const string UIEditTeam_UseCost = "UIEditTeam_UseCost";
            public const string UIEditTeam_Cost = "UIEditTeam_Cost";
            public const string UIEditTeam_ReleaseEnergy = "UIEditTeam_ReleaseEnergy";
            public const string UIEditTeam_UnLock = "UIEditTeam_UnLock";
            /// <summary>
            /// The key has no number although the member does, while FetterEffect2 keeps its 2.
            /// Adding an index to a common stem would work for the second key but not for this one.
            /// </summary>
            public const string FetterEffect1 = "UI_EditTeam_FetterEffect";
        }
    }
}
