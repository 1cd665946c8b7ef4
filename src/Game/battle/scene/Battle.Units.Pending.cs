/*
 * Holds the battle's shared state about its units, and the helpers that find, spawn and pool them.
 * Team changes go through RoleList, from which ChangeLeader picks. CreateMonster loads a model,
 * sets the monster up from its table row and then hands it to the caller. GetRangeActor keeps its
 * own target list up to date from trigger callbacks.
 */
namespace Emberband.Game;

public sealed partial class Battle
{
    public sealed record DropInfo(int type, int count, int weight);

    public bool PassLevelState,
        IsGameOver,
        PlotState,
        MoveState,
        IsIndoor,
        happenFight;
    public float LeaderUpMoveSpeed = 1;
    public float spInjuryReduction;
    public Const.TableDefine.Level.PassType PassType;
    public NavMap? curMap;
    public Role? TeamLeader;
    public Action? onRoleLevelUpEvent;
    public Action<DRRole, string>? RoleDeathTips;

    [Bound]
    public required GetRangeActor monsterSearch;

    [Bound]
    public required GetRangeActor RoleSearch;

    [Bound]
    public required SearchRangeItem ActorSreach;

    public List<ulong> deadList { get; } = [];

    /// <summary>The indoor creator's A_EnterDoorName.</summary>
    public string? EnteredDoorName => null;

    public void AddHeroToTeam(Role hero) => RoleList.Add(hero);

    /// <summary>
    /// Removes the first matching entry; a hero who is not in the list changes nothing.
    /// </summary>
    public void RemoveRoleData(Role hero) => RoleList.Remove(hero);

    /// <summary>
    /// Takes the first living hero in list order: with A dead and B and C alive, B becomes leader.
    /// When none is alive, nobody is appointed and the leader stays as it was.
    /// </summary>
    public void ChangeLeader() => RoleList.Find(hero => !hero.isDead)?.SetTeamLeader();

    public void ResetFormation() { }

    public void CheckHeroDeadFailLevel(bool guard) { }

    /// <summary>
    /// Null stands for no data here, so callers must check for it, whereas ProcessBattleDropData
    /// gives an empty list that can be looped over directly.
    /// </summary>
    public List<int>? GetProfPartneSkillData(int profession) => null;

    public string BattleGetLevUpTip(string heroName, DRRole row, int level) => "";

    public void PopBattleTips(string text) { }

    public void PickItem(DRItems row, int count) { }

    public int GetMagicScrollSkillValue(DRMagicScrollSkill row) => 0;

    public void AddScrollDmgBuff(ActorBase unit, DRMagicScrollSkill row) { }

    public void AddBossWarning(DRMonster row, Monster monster) { }

    public void MonsterDead(Monster monster) { }

    public void CreateTombstone(List<int> heroIds, Vector3 position) { }

    public List<DropInfo> ProcessBattleDropData(int dropId) => [];

    public void BattleDrop(int rewardId, int count, Vector3 position, Vector4 spread, float time) { }

    /// <summary>
    /// The monster arrives through the callback, not as a return value, so work that needs it
    /// belongs in there.
    /// </summary>
    public void CreateMonster(DRMonster row, float attributePower, Action<Monster> callback) =>
        Utils.Actor.LoadMonster(
            row.Model,
            loaded =>
            {
                // A load that yields null or another type ends here without calling back, so the
                // caller must not count on the callback running.
                if (loaded is not Monster monster)
                    return;
                // Power and row are both set before the callback, so the caller receives a monster
                // that is already set up.
                monster.attributePower = attributePower;
                monster.SetTableData(row);
                callback(monster);
            }
        );
}

public partial class GetRangeActor : Behaviour, ITriggerEnterListener, ITriggerExitListener
{
    [Bound]
    public ActorType actorType;

    public List<SceneObject> TargetList { get; } = [];

    /// <summary>
    /// Collects the opposing side: a detector whose actorType is Role lists objects tagged
    /// Const.Zombie, and one of any other type lists those tagged Const.Survivor. Each entering
    /// collider adds an entry, so an object with two colliders appears twice.
    /// </summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == (actorType == ActorType.Role ? Const.Zombie : Const.Survivor))
            TargetList.Add(other.Object);
    }

    /// <summary>
    /// Needs no tag check, since removing an object that is not listed does nothing. One entry goes
    /// per exit, which matches the one added per entry.
    /// </summary>
    public void OnTriggerExit(Collider other) => TargetList.Remove(other.Object);
}

public partial class SearchRangeItem : Behaviour
{
    public List<SceneObject> SkillAtkItemList { get; } = [];
    public List<SceneObject> ThirdPartyList { get; } = [];
}

public partial class BattleEntityPool : Behaviour
{
    public enum EntityType
    {
        Effect,
        BuffEffect,
        Item,
        DropItem,
    }

    public static void Get<T>(
        string url,
        Action<T> callBack,
        ActorEntity? parentEntity = null,
        EntityType type = EntityType.Effect
    )
        where T : ActorEntity { }

    public static void Release(ActorEntity? go) { }
}

public partial class ClickToMove : Behaviour
{
    public Vector2 Target { get; set; }
}

public partial class SurvivorGroup : Behaviour
{
    public static float AverageY { get; private set; }
}

public partial class LeaderPoint : Behaviour;

public partial class SceneCamera
{
    public void SetOrthographicSize(float size) { }
}

public partial interface ActorBelongInterface
{
    void ActorDead(ActorBase actor);
    Vector3 GetPosition();
}

public partial class TrapData
{
    public TrapType trapType;
    public bool ratio;
    public float parameter;
    public float Interval;
}
