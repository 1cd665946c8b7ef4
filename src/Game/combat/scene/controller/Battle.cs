using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// The logic scene of one battle, from the team's arrival to the next change of scene. This file holds its life cycle
/// and its loops; each of the others holds one concern.
/// </summary>
public sealed partial class Battle : LogicSceneBase<Battle>
{
    const float slowUpdateTime = 0.25f;
    const float checkNullTargetTime = 5;

    static readonly Key[] LeaderSkillKeys = [Key.Digit1, Key.Digit2, Key.Digit3];

    /// <summary>The classes of its head-up display whose code first runs some seconds into a fight, to be made ready.</summary>
    internal static readonly Type[] HudClasses =
    [
        typeof(UIBattle),
        typeof(PrayBoxPrefab),
        typeof(UIBattleTips),
        typeof(UIBattleTipsPrefab),
    ];

    /// <summary>The monsters around the team. Any other is never targeted, blasted or frozen.</summary>
    [Bound]
    public required GetRangeActor monsterSearch;

    /// <summary>The heroes around the leader.</summary>
    [Bound]
    public required GetRangeActor RoleSearch;

    /// <summary>The pick-ups, mechanisms, neutrals and tombstones around the team.</summary>
    [Bound]
    public required SearchRangeItem ActorSreach;

    // Widgets of the battle screen, which sets them.
    public Widget? ToUIGoldRoot;
    public Widget? ToUIStarRoot;
    public Widget? UIDummyGuide;
    public Widget? UIRoot;

    /// <summary>Damage was dealt since the battle screen last cleared this.</summary>
    public bool happenFight;

    UIBattle? uibattle;
    float tickTime;
    float checkNullTargetTick;

    public bool isInit { get; private set; }

    /// <summary>The whole seconds that the battle has lasted.</summary>
    public int FightTime { get; set; }

    public override bool IsEnableUpdateEveryFrame => true;

    static GlobalComponent Global => ClientEntry.Global;

    static BattleData Record => Global.battleData;

    static bool InTower => Record.curBattleType == BattleType.EndlessTower;

    /// <summary>The level being fought. Null in the tower, where the record may still hold an earlier one.</summary>
    public static DRLevel? LevelRow => InTower ? null : Record.LevelTable;

    /// <summary>The floor being fought; null outside the tower.</summary>
    public static DREndlessTower? FloorRow => InTower ? Record.CurEndLessTower : null;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        KeyBoardUpdate();
        CheckBossWarning();

        tickTime += elapseSeconds;
        if (tickTime > slowUpdateTime)
        {
            tickTime -= slowUpdateTime;
            SlowUpdate();
        }

        if (TeamLeader is { } leader)
            (TeamLeaderCacheLocalPos, TeamLeaderCacheWorldPos) = (leader.Object.LocalPosition, leader.Position);
        ShowBandThrough();
    }

    public override void OnUpdate1S(float elapseSeconds)
    {
        if (!isInit)
            return;

        FightTime++;
        if (TeamLeader is null)
            ChangeLeader();

        checkNullTargetTick += elapseSeconds;
        if (checkNullTargetTick > checkNullTargetTime)
        {
            checkNullTargetTick = 0;
            Utils.Collections.ListRemoveNull(monsterSearch.TargetList);
        }

        SpSkillGlobalUpdate1S(elapseSeconds);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        GetSceneNode();
        InitBattleInfo();
        World.FindAll<SceneCreatorPoint>().ForEach(point => point.CountTowardsGoal());
        BattleWarmUp.ForTeam(Record.fightList);
        InitPartnerEffect();
        ProcessPassPoints();
        StartRoutine(CreateStartBattleRole());
        isInit = true;
    }

    protected override void OnRecycle()
    {
        base.OnRecycle();
        SeeThrough.Clear();
        HeadSpacing.Bars.KeptClear = null;
        BattleEntityPool.Clear();
        StopBgm();
    }

    void SlowUpdate()
    {
        UpdateInteractive();
        showSceneItem.SlowUpdate(slowUpdateTime);
        UpdateRoleParnerSkillSlow();
    }

    void KeyBoardUpdate()
    {
        uibattle = uibattle.IfAlive() ?? Utils.UI.FindUI<UIBattle>(Const.Path.PrefabUI.UIBattle);
        if (uibattle is null)
            return;

        JoystickInstance.Existing?.SetKeyBoardDir(Input.Axes.X, Input.Axes.Y);
        if (Input.WasPressed(Key.F))
            uibattle.OnChangeFormation();
        if (Input.WasPressed(Key.M))
            uibattle.OnMapKey();
        for (var slot = 0; slot < LeaderSkillKeys.Length; slot++)
            if (Input.WasPressed(LeaderSkillKeys[slot]))
                uibattle.OnClickLeaderSkill(slot);
    }

    /// <summary>The monsters around the team as they are now, so that one may die while the list is walked.</summary>
    public List<ActorBase> MonstersInRange() =>
        [
            .. monsterSearch
                .TargetList.Select(found => found.IfAlive()?.Get<ActorBase>())
                .OfType<ActorBase>()
                .Where(unit => !unit.isDead),
        ];

    /// <inheritdoc cref="MonstersInRange"/>
    IEnumerable<ActorBase> MonstersWithin(float radius, Vector3 centre) =>
        MonstersInRange().Where(unit => CircleAttack(unit.Position, centre, radius));

    /// <summary>Announces finished achievements, for as long as the battle screen is open.</summary>
    static void ToastAchievements(AchievementType type)
    {
        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIBattle))
            ClientEntry.Achievement.OpenAchievementTip(type);
    }
}
