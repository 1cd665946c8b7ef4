/*
 * Runs the team screen from opening to battle or exit. OnInitDisplay prepares the saved teams,
 * takes the slot counts from SecretInfor or CommonInfor, and only then draws roster and team.
 * OnClickGoFightBtn checks the team and hands it to the battle through Play, while
 * OnClickBackGround goes back through Leave. The opening parameter decides the mode: a secret team
 * is reset on opening and disbanded by Leave, whereas Leave does not touch a numbered team.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Main;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Heroes;

/// <summary>
/// Takes the battle type from OpenParam, which the view also reads for its secret and camp modes.
/// </summary>
public sealed class DataUIEditTeam : IUIDisplayData
{
    /// <summary>The team being edited, for the view to keep.</summary>
    public readonly List<HeroSaveInfo> fightList = [];

    public required Utils.UIParameter.UIEditTeam OpenParam;

    public BattleType enterBattleType => OpenParam.battleType;
}

public sealed class ControllerUIEditTeam : ScreenController<DataUIEditTeam, Utils.UIParameter.UIEditTeam>
{
    protected override Type[] RefreshOn => [typeof(SaveData)];
}

/// <summary>The last stop before a battle, where the player fills a team from the roster. The camp opens it too.</summary>
public sealed partial class UIEditTeam : UIDisplay<DataUIEditTeam>
{
    /// <summary>Until the player has passed this level, setting out with free slots asks first.</summary>
    const int AskAboutFreeSlotsUntil = 8;

    [Bound]
    public required Text GoldNum;

    [Bound]
    public required Text DiamondNum;

    [Bound]
    public required Text PhysicalPower;

    [Bound]
    public required Text HaveRoleText;

    [Bound]
    public required Text TeamRoleText;

    [Bound]
    public required UIEditTeamSkillGroup skillGroup;

    [Bound]
    public required SceneObject SetScrollBtn;

    [Bound]
    public required SceneObject GoFightBtn;

    [Bound]
    public required LevelFingerPrefab GuideObj;

    /// <summary>For developers only.</summary>
    [Bound]
    public required SceneObject TestMultiplier;

    /// <summary>The screen, while it is open.</summary>
    public static UIEditTeam? Shown => Utils.UI.FindUI<UIEditTeam>(ScreenPaths.UIEditTeam);

    public bool IsEndless => DisplayData.enterBattleType == BattleType.EndlessTower;

    /// <summary>
    /// Built anew on each access from the current number and mode, so it follows CurTeamNum when
    /// the player switches teams.
    /// </summary>
    public EditedTeam Team => new(CurTeamNum, IsSecret);

    bool IsSecret => DisplayData.OpenParam.IsSecret;
    /// <summary>
    /// The close button flag serves as the sign that the camp opened the screen.
    /// </summary>
    bool IsFromCamp => DisplayData.OpenParam.CloseBtn;

    static GlobalComponent Player => ClientEntry.Global;
    static List<HeroModel> Owned => Player.gameData.HeroList;

    public override void OnClickBackGround()
    {
        if (IsFromCamp)
            Utils.UI.OpenUI(ScreenPaths.UIGamingCareer, new Utils.UIParameter.UIGamingCareer());
        else if (IsSecret)
            Utils.UI.OpenUI(ScreenPaths.UISecret);
        Leave();
    }

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        // The hint counts the saved team that the player last chose, also while the secret realm's is edited.
        var heroes = new EditedTeam(Player.CurTeamID, IsSecret: false).Members.Count;
        // Points once the team fills the level's slots or holds as many heroes as are owned: with
        // 3 heroes owned and 5 slots, 3 members are enough.
        GuideObj.Point(Player.LevelFingerTips && (heroes == SlotsByLevel || heroes == Owned.Count));
    }

    protected override void OnInitDisplay()
    {
        SetScrollBtn.Active = UIEditTeamSkillGroup.IsUnlocked;
        GoFightBtn.Active = !IsFromCamp;
        TestMultiplier.Active = StandaloneGame.Instance.GM;
        if (Player.battleData.openViewAction == AutoOpenViewAction.Scroll)
        {
            Utils.UI.OpenUI(ScreenPaths.UILeaderSkillConfig);
            // Cleared so that the next opening of this screen doesn't bring up the skill screen
            // again.
            Player.battleData.openViewAction = AutoOpenViewAction.None;
        }

        // Has to come before the team is read below, as it takes heroes out of the old single team
        // and sets their type from the numbered ones.
        RepairOldTeams();
        Player.gameData.ResetTeam(IsSecret: true);
        Player.gameData.EquipLeaderSkills.Clear();

        TeamListObj.Active = !IsSecret;
        // Sets maxNum, and in secret mode SecretHeroList, so it must precede the counts,
        // OnClickAllBtn and ShowTeam below. With maxNum still 0, ShowTeam would show any team as
        // empty.
        if (IsSecret)
            SecretInfor();
        else
            CommonInfor();

        HaveRoleText.SetText(Keys.UIEditTeam.TeamRole, backslashSymbol: true);
        TeamRoleText.SetText(Keys.UIEditTeam.PossessRole, backslashSymbol: true);
        PhysicalPower.Value = $"{Player.PhysicalPower}/{Const.GetTableConst(ConstType.MaxPhysicalPower)}";
        MaxNum.Value = $"{maxNum}";
        BarRoleNum.Value = $"{SortData.Count}";
        CloseFetter();
        OnClickAllBtn();
        ShowTeam();
    }

    protected override void OnRefreshView(object? customParam)
    {
        GoldNum.Value = $"{Player.Gold}";
        DiamondNum.Value = $"{Player.Diamond}";
        skillGroup.UpdateSkillButtons(IsSecret);
    }

    protected override void OnDestoryDisplay() => Player.gameData.IsCampsite = false;

    void OnClickGoFightBtn()
    {
        // The question needs a free slot, an owned hero left over and a passed level below 8. With
        // 5 slots, 3 members, 10 heroes and level 4 it is asked; with only those 3 heroes owned,
        // or at level 8, the battle starts at once.
        var heroes = Team.Members.Count;
        if (heroes == 0)
            Utils.UI.OpenUItips(Keys.Tips.PleasePickRole);
        else if (heroes < maxNum && heroes < Owned.Count && Player.LevelData.PassLevel < AskAboutFreeSlotsUntil)
            Ask(Keys.MsgBox.MsgBox_HeroNoInEdit, Play);
        else
            Play();
    }

    void Play()
    {
        var battle = Player.battleData;
        battle.fightList = Team.Members;
        // Counted from the list just assigned, so that the two agree.
        battle.BattleCount = battle.fightList.Count;
        battle.popDmg = Player.GetSetupConfig(SetupConfigType.PopDmg);
        SceneMain.Instance.EnterBattle(DisplayData.enterBattleType);
    }

    void OnClickGoldBtn()
    {
        // The screen closes, and a secret team is disbanded, only if the store did open.
        if (StoreShortcut.Open())
            Leave();
    }

    void OnClickDiamondBtn() => OnClickGoldBtn();

    void OpenStore() => StoreShortcut.Open(new Utils.UIParameter.UIStore().type);

    /// <summary>
    /// The cast drops the fraction, so 2.9 gives 2.
    /// </summary>
    void OnValueChange(float value) => Player.battleData.Testmultiple = (int)value;

    void Leave()
    {
        // Play doesn't come through here, so a secret team still stands when the battle is
        // entered.
        if (IsSecret)
            Team.Disband();
        CloseSelf();
    }

    static void Ask(string question, Action confirmed) =>
        Utils.UI.OpenMessage(
            Keys.MsgBox.MsgBox_Tips,
            question,
            Keys.MsgBox.MsgBox_Confirm,
            Keys.MsgBox.MsgBox_Cancel,
            okBTn: true,
            closeBTn: true,
            confirmed
        );
}
