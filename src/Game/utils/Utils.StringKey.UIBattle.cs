/*
 * Holds the constant text keys used around a battle, such as revival, pass conditions, altar,
 * turret repair and guide texts. The keys fall into families told apart by prefixes like
 * PassTips_, UIAltar_, UIBattle_, Battle_ and UIGuide_, and some have no prefix. Up to
 * UIRepairTurret_Tips the member name is the key itself; from ScrollNotEnough on it is a shortened
 * or altered form, so the key can't be worked out from it. Nothing here runs or holds state, and a
 * renamed value needs the same rename wherever its text is stored.
 */
namespace Emberband.Game;

public static partial class Utils
{
    public static partial class StringKey
    {
        public static class UIBattle
        {
            public const string Resurrection = "Resurrection";
            public const string ResurrectionTeam = "ResurrectionTeam";
            public const string ButtonADResurrectionTips = "ButtonADResurrectionTips";
            /// <summary>
            /// Eight of the fourteen PassTips_ names also exist in UILevel with other values:
            /// PassTips_ReachTarget is "PassTips_ReachTarget" here and "UI_Level_target1" there.
            /// Keep the class name in front at the call site; with using static on both classes
            /// those bare names would be ambiguous.
            /// </summary>
            public const string PassTips_ClearMonster = "PassTips_ClearMonster";
            public const string PassTips_GoPassPoint = "PassTips_GoPassPoint";
            public const string PassTips_Survival = "PassTips_Survival";
            public const string PassTips_GuardRole = "PassTips_GuardRole";
            public const string PassTips_GuardRoleReachTarget = "PassTips_GuardRoleReachTarget";
            public const string PassTips_TimeLimit = "PassTips_TimeLimit";
            public const string PassTips_KillAll = "PassTips_KillAll";
            public const string PassTips_ReachTarget = "PassTips_ReachTarget";
            public const string PassTips_GuardWaves = "PassTips_GuardWaves";
            public const string PassTips_ReachTargetByBox = "PassTips_ReachTargetByBox";
            public const string PassTips_KillBoss = "PassTips_KillBoss";
            public const string PassTips_KillMonster = "PassTips_KillMonster";
            public const string PassTips_GoEndlessPassPoint = "PassTips_GoEndlessPassPoint";
            public const string PassTips_Kill = "PassTips_Kill";
            public const string EndlessLevel_Title = "EndlessLevel_Title";
            public const string StuckTips = "StuckTips";
            public const string UIBattle_ConfigTitle = "UIBattle_ConfigTitle";
            /// <summary>
            /// HP, Revive, Diamond and Summon each have a Title and a Desc key. Summon also has a
            /// CostDesc, which code that builds only the Title and Desc pair would not reach.
            /// </summary>
            public const string UIAltar_HPTitle = "UIAltar_HPTitle";
            public const string UIAltar_HPDesc = "UIAltar_HPDesc";
            public const string UIAltar_ReviveTitle = "UIAltar_ReviveTitle";
            public const string UIAltar_ReviveDesc = "UIAltar_ReviveDesc";
            public const string UIAltar_DiamondTitle = "UIAltar_DiamondTitle";
            public const string UIAltar_DiamondDesc = "UIAltar_DiamondDesc";
            public const string UIAltar_SummonTitle = "UIAltar_SummonTitle";
            public const string UIAltar_SummonDesc = "UIAltar_SummonDesc";
            public const string UIAltar_SummonCostDesc = "UIAltar_SummonCostDesc";
            public const string UIAltar_Recovery = "UIAltar_Recovery";
            public const string UIAltar_Get = "UIAltar_Get";
            public const string UIAltar_ReviveOne = "UIAltar_ReviveOne";
            public const string UIAltar_ReviveAll = "UIAltar_ReviveAll";
            public const string UIAltar_Open = "UIAltar_Open";
            public const string UIAltar_UseCount = "UIAltar_UseCount";
            public const string UIBattle_RepelResistance = "UIBattle_RepelResistance";
            public const string UIRepairTurret_Material = "UIRepairTurret_Material";
            public const string UIRepairTurret_Repair = "UIRepairTurret_Repair";
            public const string UIRepairTurret_Tips = "UIRepairTurret_Tips";
            public const string ScrollNotEnough = "UIBattle_ScrollNotEnough";
            public const string StuckButton = "UIBattle_StuckButton";
            public const string ReturnBattle = "UIBattle_ReturnBattle";
            public const string ExistLevel = "UIBattle_ExistLevel";
            public const string ContinueChallenge = "UIBattle_ContinueChallenge";
            public const string GiveupChallenge = "UIBattle_GiveupChallenge";
            public const string GetNewEqu = "UIBattle_GetNewEqu";
            public const string Get = "UIBattle_Get";
            public const string GetGold = "UIBattle_GetGold";
            public const string GetExp = "UIBattle_GetExp";
            /// <summary>
            /// The prefix is Battle_ for this key and the four after it, without the UI of the keys
            /// above. ExistBattle is therefore "Battle_ExistBattle", while ExistLevel is
            /// "UIBattle_ExistLevel".
            /// </summary>
            public const string PowerActive = "Battle_PowerActive";
            public const string PowerInActived = "Battle_PowerInActived";
            public const string AllDeadADReviveTip = "Battle_AllDeadADReviveTip";
            public const string ExistBattle = "Battle_ExistBattle";
            public const string AllResurrection = "Battle_AllResurrection";
            /// <summary>
            /// The UIGuide_ keys stand in two runs, these three and the three that begin at
            /// GuideUseScroll; only the second run has Guide in its member names.
            /// </summary>
            public const string FollowType = "UIGuide_FollowType";
            public const string GatherType = "UIGuide_GatherType";
            public const string TeamTypeTips = "UIGuide_TeamTypeTips";
            /// <summary>
            /// Member and key differ in case: ScrollinCD maps to "UIBattle_ScrollInCD".
            /// </summary>
            public const string ScrollinCD = "UIBattle_ScrollInCD";
            /// <summary>
            /// The leading static belongs to the member name only, here and in the next two, so it
            /// must not be carried into the key.
            /// </summary>
            public const string staticDmgStatistics = "DmgStatistics";
            public const string staticPassType = "UIBattle_PassTypeTitle";
            public const string staticADSpSkillAdd = "UIBattle_ADSpSkillAdd";
            /// <summary>
            /// The value is the four-letter word, not a null reference, so a null or empty check on
            /// it does not fire.
            /// </summary>
            public const string NullText = "Null";
            public const string ResetText = "Reset";
            public const string GuideUseScroll = "UIGuide_UseScroll";
            /// <summary>
            /// GuideMoveCtrl loses Ctrl in its key, and GuideSpeedUp below gains Click.
            /// </summary>
            public const string GuideMoveCtrl = "UIGuide_Move";
            public const string GuideSpeedUp = "UIGuide_ClickSpeedUp";
            public const string UptoLevel = "UIBattle_UpToLevel";
        }
    }
}
