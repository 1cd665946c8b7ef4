using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Combat.Scene.CreatorPointInfo;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// A place in a level where something appears once the camera comes near. Each point drives itself on its own
/// one-second tick; the battle keeps no list of them.
/// </summary>
public sealed partial class SceneCreatorPoint : ComponentBase, ActorBelongInterface
{
    const string DefaultTipsPrefab = "SceneTips";

    [Bound]
    public PointType pointType;

    /// <summary>By kind: a place in one of the level's lists, a row id, a star's number or a potion's size.</summary>
    [Bound]
    public int index;

    /// <summary>
    /// By kind: a count, an egg's health, or the last wave that brings a star. 0 makes a linked point wait until its
    /// monsters are cleared.
    /// </summary>
    [Bound]
    public int param;

    /// <summary>The radius over which it scatters what it makes, or within which a sign is read.</summary>
    [Bound]
    public float range;

    /// <summary>It acts only while the camera is nearer than this; at 0, always.</summary>
    [Bound]
    public float NearCreateDis = 15;

    /// <summary>Freeing its hero takes a video.</summary>
    [Bound]
    public bool AD;

    /// <summary>The monster points that it is linked to.</summary>
    [Bound]
    public List<SceneCreatorPoint> monsterPoints = [];

    /// <summary>An egg's template or an altar's skin.</summary>
    [Bound]
    public string EffectRes = "Egg_egg";

    /// <summary>The template of a sign, a drift or a monster altar.</summary>
    [Bound]
    public string tipsPrefabName = DefaultTipsPrefab;

    /// <summary>The text key of a sign.</summary>
    [Bound]
    public string TipsContent = "";

    /// <summary>
    /// What a sign asks the band to do (broken bridges and wrecked turrets to mend, chests to open): once all is done,
    /// the sign goes.
    /// </summary>
    [Bound]
    public List<SceneObject> until = [];

    Room? belongRoom;

    /// <summary>It has nothing more to make, bar what waits for its links.</summary>
    bool once;

    /// <summary>What waited for its links to be cleared has been made.</summary>
    bool checkMonsterDead;
    bool isInit;

    public override bool IsEnableUpdate1S => true;

    static Battle Battle => Battle.Instance;

    Vector3 Position => Object.Position;

    bool WaitsForLinks =>
        monsterPoints.Count > 0 && pointType is PointType.Item or PointType.Star or PointType.Tombstone;

    public Vector3 GetPosition() => Position;

    public override void OnUpdate1S(float elapseSeconds)
    {
        if (!isInit || Battle.Shown is not { isInit: true, IsGameOver: false })
            return;

        CountTowardsGoal();
        CheckAllMonsterDead();
        TakeDownStaleSign();
        if (once || !CameraIsNear())
            return;

        if (pointType == PointType.Monster)
            RunWaves(elapseSeconds);
        else
        {
            once = true;
            RefreshEvent();
        }
    }

    /// <summary>
    /// Adds its monsters to a goal of kills, once. The battle asks every point as it starts, so that the goal's total is
    /// whole from its first frame; a point that starts later is counted on its first tick.
    /// </summary>
    public void CountTowardsGoal()
    {
        if (isInit && pointType == PointType.Monster && !calemonster)
            CalcMonsterCount();
    }

    /// <summary>Makes what the point stands for, now, unless that waits for its links.</summary>
    public void RefreshEvent()
    {
        if (!WaitsForLinks)
            Create();
    }

    protected override void CpnStart()
    {
        belongRoom = Object.GetInParents<Room>();
        if (pointType is PointType.Monster or PointType.PathMonster)
            InitMonsterGroupConfigs();
        InitMonsterPointEvent();
        isInit = true;
    }

    bool CameraIsNear() =>
        NearCreateDis == 0
        || Battle.PassType == PassType.GuardByWaves
        || (
            LogicSceneBase.LogicCamera is { } camera
            && Vector2.Distance(Position.XY, camera.CameraPostion) < NearCreateDis
        );

    void InitMonsterPointEvent() => monsterPoints.ForEach(linked => linked.OnWavasEvent += OnWavasStart);

    void OnWavasStart(int wave)
    {
        if (pointType == PointType.Star && wave <= param)
            Create();
    }

    void CheckAllMonsterDead()
    {
        if (checkMonsterDead || param != 0 || !WaitsForLinks)
            return;
        if (!monsterPoints.TrueForAll(static linked => linked.CheckMonsterAllClear()))
            return;

        checkMonsterDead = true;
        Create();
    }

    void Create()
    {
        Action? create = pointType switch
        {
            PointType.Monster => () => CreateMonster(),
            PointType.PathMonster => CreatePathMonster,
            PointType.MonsterID => CreateMonsterByID,
            PointType.Goblin => CreateGoblin,
            PointType.Egg => CreateEgg,
            PointType.Item => FromLevel(CreateItem),
            PointType.Drifts => FromLevel(CreateDrifts),
            PointType.Food => FromLevel(CreateFood),
            PointType.TreasureBox => FromLevel(CreateTreasureBox),
            PointType.GoldCoin => FromLevel(CreateGoldCoin),
            PointType.Star => FromLevel(_ => CreateStar()),
            PointType.Potion => CreatePotion,
            PointType.RandomHero => FromLevel(CreateRandomHero),
            PointType.FixedHero => FromLevel(CreateFixedHero),
            PointType.HpAltar or PointType.RresurrectionAltar or PointType.DiamondsAltar => CreateAltar,
            PointType.MonsterAltar => FromLevel(_ => CreateAltar()),
            PointType.Tips => CreateTips,
            PointType.FixedExChangePoint => CreateFixedExChangePoint,
            PointType.EventExChangePoint => CreateEventExChangePoint,
            PointType.Tombstone => CreateTombstones,
            PointType.EndlessBox => CreateEndlessBox,
            _ => null,
        };
        create?.Invoke();
    }

    /// <summary>For the kinds that need a level row, which a floor of the tower does not have.</summary>
    Action FromLevel(Action<DRLevel> create) =>
        Battle.LevelRow is { } level
            ? () => create(level)
            : () => Log.Warning($"The {pointType} point {Object.Name} makes nothing in the tower.");

    Vector3 ScatteredPosition() => Position + (Chance.InsideUnitCircle * range).XYZ;

    bool IndexIsWithin(List<int> list) => index >= 0 && index < list.Count;

    /// <summary>Uses up a random event, if it is waiting in this level.</summary>
    /// <returns>The id of what it brings; otherwise null.</returns>
    static int? EnterEvent(RandomEventData? open)
    {
        if (open is not { EventID: > 0 } || open.Level != Battle.LevelRow?.Id)
            return null;

        open.EnterRandomEvent();
        return open.EventID;
    }
}
