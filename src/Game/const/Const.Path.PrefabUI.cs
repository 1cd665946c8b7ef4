/*
 * Builds the name of each screen from UIRoot, which the other part of Path declares, followed by a
 * folder and an asset name. The parts are constants, so the strings are joined at compile time and
 * a new UIRoot moves all the screens at once. The names carry no file extension. A member can be
 * renamed without effect at run time, but a changed string is a different screen name to whatever
 * registers or opens it.
 */
namespace Emberband.Game;

public static partial class Const
{
    public static partial class Path
    {
        /// <summary>The asset name of each screen, which is also the name it is registered and opened by.</summary>
        public static class PrefabUI
        {
            /// <summary>
            /// Only the folder, ending in its slash. It names no screen, so an asset name has to be
            /// added before it can be used as one.
            /// </summary>
            public const string UIRootForTimeline = UIRoot;
            /// <summary>
            /// Lies in the folder of UItips, so here the folder and the asset name differ. Not to
            /// be confused with the UItips constant further down, which ends in "UItips/UItips".
            /// </summary>
            public const string tips = UIRoot + "UItips/tips";

            /// <summary>
            /// Resolves to
            /// "Assets/Data/Index/CodeReferencePrefab/UI/View/UIAchievementTips/UIAchievementTips".
            /// From here on the folder and the asset share one name, so a new or renamed screen
            /// needs both halves changed. The list is alphabetical without regard to case, which
            /// helps in finding entries but has no effect on the values.
            /// </summary>
            public const string UIAchievementTips = UIRoot + "UIAchievementTips/UIAchievementTips";
            public const string UIActivityNavigation = UIRoot + "UIActivityNavigation/UIActivityNavigation";
            public const string UIAddInformation = UIRoot + "UIAddInformation/UIAddInformation";
            public const string UIADFree = UIRoot + "UIADFree/UIADFree";
            public const string UIAltarMsgBox = UIRoot + "UIAltarMsgBox/UIAltarMsgBox";
            public const string UIBackpack = UIRoot + "UIBackpack/UIBackpack";
            /// <summary>
            /// The fail, map, result and victory screens begin with the same letters. Only the
            /// slash after the folder name tells them apart, so a test by prefix has to include it.
            /// </summary>
            public const string UIBattle = UIRoot + "UIBattle/UIBattle";
            public const string UIBattleFail = UIRoot + "UIBattleFail/UIBattleFail";
            public const string UIBattleMap = UIRoot + "UIBattleMap/UIBattleMap";
            /// <summary>
            /// A separate name from UIBattleFail and UIBattleVictory, not a common parent of the
            /// two: opening one does not refer to the others.
            /// </summary>
            public const string UIBattleResult = UIRoot + "UIBattleResult/UIBattleResult";
            public const string UIBattleVictory = UIRoot + "UIBattleVictory/UIBattleVictory";
            /// <summary>
            /// Member, folder and asset share this spelling. Changing it in the string alone would
            /// ask for a name that the asset does not have.
            /// </summary>
            public const string UIBeginingPlot = UIRoot + "UIBeginingPlot/UIBeginingPlot";
            public const string UIBlacksmithShop = UIRoot + "UIBlacksmithShop/UIBlacksmithShop";
            public const string UIBossBounty = UIRoot + "UIBossBounty/UIBossBounty";
            public const string UIBossWarning = UIRoot + "UIBossWarning/UIBossWarning";
            /// <summary>
            /// The lower-case b is part of the name. C# compares strings with regard to case, so
            /// "UIBox" would not equal it.
            /// </summary>
            public const string UIbox = UIRoot + "UIbox/UIbox";
            public const string UIBuilding = UIRoot + "UIBuilding/UIBuilding";
            /// <summary>
            /// The endings vary from screen to screen: Information here, Info in UIEmployInfo and
            /// Infor in UIEquipInfor. Take the constant instead of composing a name by pattern.
            /// </summary>
            public const string UIBuildingInformation = UIRoot + "UIBuildingInformation/UIBuildingInformation";
            public const string UIButtonList = UIRoot + "UIButtonList/UIButtonList";
            public const string UICreateRole = UIRoot + "UICreateRole/UICreateRole";
            public const string UICumulative = UIRoot + "UICumulative/UICumulative";
            public const string UIDialogueSwitch = UIRoot + "UIDialogueSwitch/UIDialogueSwitch";
            public const string UIEditTeam = UIRoot + "UIEditTeam/UIEditTeam";
            public const string UIEmployInfo = UIRoot + "UIEmployInfo/UIEmployInfo";
            public const string UIEndlessBox = UIRoot + "UIEndlessBox/UIEndlessBox";
            public const string UIEndlessTower = UIRoot + "UIEndlessTower/UIEndlessTower";
            /// <summary>
            /// The result of the tower has its own folder beside that of UIEndlessTower, not inside
            /// it.
            /// </summary>
            public const string UIEndlessTowerResult = UIRoot + "UIEndlessTowerResult/UIEndlessTowerResult";
            public const string UIEquipInfor = UIRoot + "UIEquipInfor/UIEquipInfor";
            public const string UIEquipTrain = UIRoot + "UIEquipTrain/UIEquipTrain";
            public const string UIExchangePointShop = UIRoot + "UIExchangePointShop/UIExchangePointShop";
            public const string UIExhibitionRole = UIRoot + "UIExhibitionRole/UIExhibitionRole";
            public const string UIExplore = UIRoot + "UIExplore/UIExplore";
            public const string UIFeatures = UIRoot + "UIFeatures/UIFeatures";
            public const string UIFetterInfor = UIRoot + "UIFetterInfor/UIFetterInfor";
            public const string UIFightingRole = UIRoot + "UIFightingRole/UIFightingRole";
            public const string UIGamingCareer = UIRoot + "UIGamingCareer/UIGamingCareer";
            public const string UIGiftInfo = UIRoot + "UIGiftInfo/UIGiftInfo";
            public const string UIGMTest = UIRoot + "UIGMTest/UIGMTest";
            public const string UIGuide = UIRoot + "UIGuide/UIGuide";
            public const string UIHandbook = UIRoot + "UIHandbook/UIHandbook";
            /// <summary>
            /// A whole name of its own, apart from the longer UIAddInformation and
            /// UIBuildingInformation.
            /// </summary>
            public const string UIInformation = UIRoot + "UIInformation/UIInformation";
            public const string UIItemInfor = UIRoot + "UIItemInfor/UIItemInfor";
            /// <summary>
            /// Configuration and information are two screens with two names, so a caller has to
            /// choose between this and UILeaderSkillInfo.
            /// </summary>
            public const string UILeaderSkillConfig = UIRoot + "UILeaderSkillConfig/UILeaderSkillConfig";
            public const string UILeaderSkillInfo = UIRoot + "UILeaderSkillInfo/UILeaderSkillInfo";
            public const string UILevelBeginADPower = UIRoot + "UILevelBeginADPower/UILevelBeginADPower";
            public const string UILevelFailResurrection = UIRoot + "UILevelFailResurrection/UILevelFailResurrection";
            public const string UILevelInfor = UIRoot + "UILevelInfor/UILevelInfor";
            /// <summary>
            /// Close in name to UINewFuncOpen and UIPlayerLevUp, yet all three are different
            /// strings. Note Level here and Lev in the last.
            /// </summary>
            public const string UILevelUpAndFuncOpen = UIRoot + "UILevelUpAndFuncOpen/UILevelUpAndFuncOpen";
            public const string UILift = UIRoot + "UILift/UILift";
            public const string UILogin = UIRoot + "UILogin/UILogin";
            public const string UILuckyDraw = UIRoot + "UILuckyDraw/UILuckyDraw";
            public const string UIMagicScrollDevelop = UIRoot + "UIMagicScrollDevelop/UIMagicScrollDevelop";
            public const string UIMain = UIRoot + "UIMain/UIMain";
            public const string UIMaking = UIRoot + "UIMaking/UIMaking";
            public const string UIMaterialDeficiency = UIRoot + "UIMaterialDeficiency/UIMaterialDeficiency";
            public const string UIMenu = UIRoot + "UIMenu/UIMenu";
            /// <summary>
            /// Written with a lower-case m, unlike the neighbouring UIMenu. The two message boxes
            /// for altars and rescues are separate entries.
            /// </summary>
            public const string UImessage = UIRoot + "UImessage/UImessage";
            public const string UIMonsterInfor = UIRoot + "UIMonsterInfor/UIMonsterInfor";
            public const string UINewFuncOpen = UIRoot + "UINewFuncOpen/UINewFuncOpen";
            public const string UINotice = UIRoot + "UINotice/UINotice";
            public const string UIOptionalAward = UIRoot + "UIOptionalAward/UIOptionalAward";
            public const string UIPassport = UIRoot + "UIPassport/UIPassport";
            public const string UIPassReward = UIRoot + "UIPassReward/UIPassReward";
            public const string UIPlayerInfo = UIRoot + "UIPlayerInfo/UIPlayerInfo";
            public const string UIPlayerLevUp = UIRoot + "UIPlayerLevUp/UIPlayerLevUp";
            public const string UIPowerCardInfo = UIRoot + "UIPowerCardInfo/UIPowerCardInfo";
            public const string UIPowerCardSelect = UIRoot + "UIPowerCardSelect/UIPowerCardSelect";
            /// <summary>
            /// Shares its first letters with the two UIPowerCard screens, but not their folder:
            /// each of the three has one to itself.
            /// </summary>
            public const string UIPowerUpTips = UIRoot + "UIPowerUpTips/UIPowerUpTips";
            public const string UIPrayActivity = UIRoot + "UIPrayActivity/UIPrayActivity";
            /// <summary>
            /// The screen's full path, whereas ResName.PrayBox is the bare name of a level object.
            /// Neither string can take the place of the other.
            /// </summary>
            public const string UIPrayBox = UIRoot + "UIPrayBox/UIPrayBox";
            public const string UIPrivilege = UIRoot + "UIPrivilege/UIPrivilege";
            public const string UIProps = UIRoot + "UIProps/UIProps";
            public const string UIPushGift = UIRoot + "UIPushGift/UIPushGift";
            public const string UIPushRole = UIRoot + "UIPushRole/UIPushRole";
            public const string UIQuest = UIRoot + "UIQuest/UIQuest";
            public const string UIRepairTurret = UIRoot + "UIRepairTurret/UIRepairTurret";
            public const string UIRescueMsgBox = UIRoot + "UIRescueMsgBox/UIRescueMsgBox";
            public const string UIReward = UIRoot + "UIReward/UIReward";
            public const string UIRoleInfo = UIRoot + "UIRoleInfo/UIRoleInfo";
            public const string UIRules = UIRoot + "UIRules/UIRules";
            public const string UISecret = UIRoot + "UISecret/UISecret";
            public const string UISelectLevel = UIRoot + "UISelectLevel/UISelectLevel";
            /// <summary>
            /// UISetting, UISetup and UIsheding are three distinct names. Check which one a caller
            /// uses before editing any of them.
            /// </summary>
            public const string UISetting = UIRoot + "UISetting/UISetting";
            public const string UISetup = UIRoot + "UISetup/UISetup";
            public const string UISevenDaysChallenge = UIRoot + "UISevenDaysChallenge/UISevenDaysChallenge";
            /// <summary>
            /// Day without an s, while UISevenDaysChallenge has one, so the beginning of one name
            /// cannot be reused for the other.
            /// </summary>
            public const string UISevenDaySignIn = UIRoot + "UISevenDaySignIn/UISevenDaySignIn";
            public const string UIsheding = UIRoot + "UIsheding/UIsheding";
            public const string UIShopMenu = UIRoot + "UIShopMenu/UIShopMenu";
            /// <summary>
            /// Shops are spread over several entries, among them UIShopMenu, UIStore and
            /// UIExchangePointShop, each with its own path.
            /// </summary>
            public const string UIShopping = UIRoot + "UIShopping/UIShopping";
            public const string UIShowRole = UIRoot + "UIShowRole/UIShowRole";
            public const string UISoulingPalace = UIRoot + "UISoulingPalace/UISoulingPalace";
            public const string UISoulTips = UIRoot + "UISoulTips/UISoulTips";
            public const string UIStore = UIRoot + "UIStore/UIStore";
            public const string UIStoryDialog = UIRoot + "UIStoryDialog/UIStoryDialog";
            public const string UISweep = UIRoot + "UISweep/UISweep";
            public const string UITask = UIRoot + "UITask/UITask";
            public const string UITavern = UIRoot + "UITavern/UITavern";
            public const string UITemporaryBag = UIRoot + "UITemporaryBag/UITemporaryBag";
            public const string UITimeLimitGift = UIRoot + "UITimeLimitGift/UITimeLimitGift";
            /// <summary>
            /// Shares its folder with the tips constant at the top, so moving or renaming that
            /// folder means changing both strings. It is built on UIRoot and not on UITiptRoot,
            /// which leads to a different folder.
            /// </summary>
            public const string UItips = UIRoot + "UItips/UItips";
            public const string UITrain = UIRoot + "UITrain/UITrain";
            public const string UIUpgrades = UIRoot + "UIUpgrades/UIUpgrades";
            /// <summary>
            /// A screen name, separate from LocalSettingKey.UserPrivacy, which names a stored
            /// setting. Renaming one does not affect the other.
            /// </summary>
            public const string UIUserPrivacy = UIRoot + "UIUserPrivacy/UIUserPrivacy";
        }
    }
}
