/*
 * Fills the battle's shared state from two sources: the nodes of the loaded art scene and the row
 * of the level or tower floor. GetSceneNode finds the logic roots, born point, weather, area
 * corners and navigation maps, and sets the team and camera at the start. InitBattleInfo then
 * switches on the logic root for the current mode and reads the row, with InitNormalBattleInfo and
 * InitGoal handling an ordinary level. The nodes must be found first, because a root that is still
 * null is silently skipped when the roots are switched.
 */
using System.Globalization;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Combat.Scene;

/// <summary>Finding the art scene's nodes and reading the level's row.</summary>
public sealed partial class Battle
{
    public const int NoTimeLimit = -1;
    const string AirLayer = "Air";
    const string SeaLayer = "Sea";

    public SceneObject? BornPoint { get; private set; }
    public SceneObject? WeatherObject { get; private set; }
    public SceneObject? NormalLogicRoot { get; private set; }
    public SceneObject? EliteLogicRoot { get; private set; }
    public SceneObject? NightmareLogicRoot { get; private set; }
    public SceneObject? EndlessLogicRoot { get; private set; }

    /// <summary>The ground outdoors.</summary>
    public NavMap? MainMap { get; private set; }
    public NavMap? SeaPathMap { get; private set; }
    public NavMap? AirPathMap { get; private set; }

    /// <summary>The level places its fixed heroes rather than random ones, as it does until it is first passed.</summary>
    public bool FixedHeroModel { get; private set; }

    // How many wild heroes and gold piles the spawn points may place, and have placed.
    public int RandomWildCount { get; private set; }
    public int CurWildCount { get; private set; }
    public int GoldCoinCount { get; private set; }
    public int CurGoldCoinCount { get; set; }

    /// <summary>The seconds between two meals.</summary>
    public int FoodDownSecond { get; private set; } = 5;

    /// <summary>The game time of the first meal.</summary>
    public float foodSecond { get; private set; }

    /// <summary>Rolls a cell of the form "min~max", max excluded. Any other cell is 0.</summary>
    public static int RandomHeroCount(string text)
    {
        // "2~5" gives 2, 3 or 4. A cell without exactly two whole numbers around one "~", such as
        // "3" or an empty one, falls through to the warning and 0.
        if (
            text.Split('~') is [var low, var high]
            && int.TryParse(low, CultureInfo.InvariantCulture, out var min)
            && int.TryParse(high, CultureInfo.InvariantCulture, out var max)
        )
            return Utils.RandomInt(min, max);

        Log.Warning(text);
        return 0;
    }

    void GetSceneNode()
    {
        FindLogicRoots();
        BornPoint = World.Find(Const.BornPoint);
        if (BornPoint is not null)
            BeginAt(BornPoint.Position);

        PassPoints = World.FindAllWithTag(Const.PassPointTag);
        WeatherObject = World.FindWithTag(Const.WeatherTag);
        MountOnCamera(World.Find(Const.AudioListener));
        MountOnCamera(WeatherObject);

        SceneAreaLeftBottom = World.Find(Room.LeftBottomName);
        SceneAreaRightTop = World.Find(Room.RightTopName);
        SetSceneAreaMapCameraNode();
        FindNavMaps();
    }

    /// <summary>
    /// Once the component is found, its four roots are taken as they are, even null ones; the
    /// search by name runs only without it.
    /// </summary>
    void FindLogicRoots()
    {
        var holder = World.Find(Const.LogicRoot);
        if (holder?.Get<ArtBattleLogic>() is { } logic)
        {
            (NormalLogicRoot, EliteLogicRoot) = (logic.NormalLogicRoot, logic.EliteLogicRoot);
            (NightmareLogicRoot, EndlessLogicRoot) = (logic.NightmareLogicRoot, logic.EndlessLogicRoot);
            return;
        }

        Log.Warning("LogicRoot 没有 ArtBattleLogic 脚本，使用原有配置");
        (NormalLogicRoot, EliteLogicRoot) = (Named(Const.NormalLogic), Named(Const.EliteLogic));
        (NightmareLogicRoot, EndlessLogicRoot) = (Named(Const.NightmareLogic), Named(Const.EndlessLogic));

        // The roots are authored inactive, and a search of the world passes such objects by.
        SceneObject? Named(string name) => holder?.Child(name) ?? World.Find(name);
    }

    void BeginAt(Vector3 start)
    {
        if (start.Z < 0)
            Log.Error("出生点Z值错误");

        // The cached position stands in for the leader's wherever there is no leader, as in a
        // revival, so it is set even when there is no camera.
        survivorGroupRoot.Object.Position = TeamLeaderCacheWorldPos = start;
        if (LogicCamera is not { } camera)
            return;

        camera.OutdoorTarget.Position = camera.IndoorTarget.Position = start;
        camera.JumpTo(start);
    }

    static void MountOnCamera(SceneObject? passenger)
    {
        // The parent is set first, so that the zero below is measured from the camera and not from
        // the former parent.
        passenger?.SetParent(LogicCamera?.Object);
        passenger?.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Any layer but the two named ones counts as the ground outdoors. If several maps share a
    /// kind, the last one found is kept. The current map starts as the main one, which is how the
    /// steering knows that the team is outdoors.
    /// </summary>
    void FindNavMaps()
    {
        foreach (var map in World.FindAll<NavMap>())
        {
            if (map.Object.Layer == AirLayer)
                AirPathMap = map;
            else if (map.Object.Layer == SeaLayer)
                SeaPathMap = map;
            else
                MainMap = curMap = map;
        }
    }

    void InitBattleInfo()
    {
        // In the tower this is null, which equals no mode, so the three level roots go off and
        // only the endless one goes on.
        LevelMode? difficulty = InTower ? null : (LevelMode)Record.LevelDifficultyModel;
        NormalLogicRoot?.Active = difficulty == LevelMode.Common;
        EliteLogicRoot?.Active = difficulty == LevelMode.Elite;
        NightmareLogicRoot?.Active = difficulty == LevelMode.Nightmare;
        EndlessLogicRoot?.Active = InTower;

        // A floor's row takes precedence: the level's row is read only when there is none.
        if (FloorRow is { } floor)
            InitEndLessTowerInfo(floor);
        else if (LevelRow is { } level)
            InitNormalBattleInfo(level);
    }

    void InitNormalBattleInfo(DRLevel level)
    {
        PlayBgm(level.BgmID);
        (FoodDownSecond, foodSecond) = (level.EatTime, Time.Now + level.EatTime);
        GuardRole = level.GuardRoleID > 0 ? TableRows.Expect<DRRole>(level.GuardRoleID) : null;
        StoryRoles = level.StoryHeros;
        StartStoryID = level.StoryID;
        InitGoal(level);

        GoldCoinCount = level.PileCount;
        // For level 1004, progress of 1003 gives the fixed heroes and progress of 1004 the random
        // ones.
        FixedHeroModel = level.FixedHeros.Count > 0 && Global.LevelData.ProgressAround(level.Id) < level.Id;
        // An empty cell is left out here, so that it keeps the count as it is and logs no warning.
        if (!FixedHeroModel && level.RandomHeroCount.Length > 0)
            RandomWildCount = RandomHeroCount(level.RandomHeroCount);
    }

    void InitGoal(DRLevel level)
    {
        PassType = (PassType)level.PassType;
        SurvivalTime = level.SurvivalTime;
        // A limit of 90 stays 90, while 0 becomes -1.
        PassLimitTime = level.LimitTime >= 1 ? level.LimitTime : NoTimeLimit;
        NeedOpenBox = level.NeedOpenBox;
        if (!GoalIsBosses)
            return;

        // Both lists are filled in the same order, so an id and its name share an index. They are
        // appended to, so this should run once for a battle.
        NeedkillMonsterID.AddRange(level.BOSSID);
        NeedkillMonsterNames.AddRange(level.BOSSID.Select(id => TableRows.Expect<DRMonster>(id).Name));
    }
}
