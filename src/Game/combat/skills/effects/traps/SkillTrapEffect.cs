using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Skills;

/// <summary>A trap that a skill has laid. It answers to the bodies of the other side, not to their hurt boxes.</summary>
public sealed class SkillTrapEffect : Effect, ITriggerEnterListener, ITriggerExitListener
{
    [Bound]
    public SkillTrapType skillTrapType;

    /// <summary>What a standing trap does to those in it.</summary>
    [Bound]
    public TrapType trapType;

    /// <summary>Played where it explodes.</summary>
    [Bound]
    public string? ExplodeEffRes;

    static readonly List<SkillTrapEffect> laid = [];

    readonly List<ActorBase> caught = [];
    List<SkillBomb> subBombs = [];
    int subBombExpodeCount;
    DRSkill? row;

    public enum SkillTrapType
    {
        Trap = 0,
        Explode = 1,
    }

    public bool IsInit => row is not null;

    /// <summary>The armed traps on the field, as a list, so that the camera walks them in every frame without an enumerator.</summary>
    public static List<SkillTrapEffect> Laid => laid;

    /// <summary>The side that laid it.</summary>
    public ActorType roleType { get; private set; }

    /// <summary>Whether it dims the player's view instead of acting on units.</summary>
    public bool ViewTrap => trapType is TrapType.Blinding or TrapType.Sandstorm;

    /// <summary>Arms a trap that has been placed.</summary>
    public void UpdateData(Skill useSkill, ActorType actorType)
    {
        (row, roleType, subBombExpodeCount) = (useSkill.table, actorType, 0);
        subBombs = Object.GetAllInChildren<SkillBomb>(includeInactive: true);
        subBombs.ForEach(static bomb => bomb.Object.Active = true);
        if (row.TrapTime > 0)
            DuringUse(row.TrapTime, ReturnToPool);
        if (!laid.Contains(this))
            laid.Add(this);
    }

    public bool IsSetOffBy(Collider other) =>
        IsInit && (roleType, other.Object.Tag) is (ActorType.Monster, Const.Survivor) or (ActorType.Role, Const.Zombie);

    /// <summary>Hurts the other side around the trap's centre, wherever the blast is shown.</summary>
    /// <param name="sub">True for one of its bombs, of which only the last uses the trap up.</param>
    public void Explode(Vector3 pos, bool sub)
    {
        if (row is not { } settings)
            return;

        SimplePlayEffect(ExplodeEffRes, pos);
        var side = roleType == ActorType.Role ? Crowd.Monsters.Where(unit => unit is Monster) : Crowd.Heroes;
        foreach (var victim in side.Within(settings.TrapExplodeRange, Position))
            HurtActor(victim, settings);
        if (!sub || ++subBombExpodeCount >= subBombs.Count)
            ReturnToPool();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (row is null || !IsSetOffBy(other))
            return;

        if (skillTrapType == SkillTrapType.Explode)
            Explode(Position, sub: false);
        else if (other.Object.Get<Combatant>() is { } unit && (!ViewTrap || unit is Role { TeamLeader: true }))
            Catch(unit, row);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Get<ActorBase>() is { } unit && caught.Remove(unit))
            LetGo(unit);
    }

    protected override void OnDisable() => laid.Remove(this);

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        laid.Remove(this);
        row = null;
        caught.ForEach(LetGo);
        caught.Clear();
    }

    static void HurtActor(ActorBase victim, DRSkill settings)
    {
        victim.HurtDmg(victim.GetDamageFromData(settings.TrapRatioDmg, settings.TrapDmg), DmgType.Normal);
        victim.AddBuff(settings.TrapBuffID);
    }

    void Catch(ActorBase unit, DRSkill settings)
    {
        caught.Add(unit);
        if (ViewTrap)
        {
            Battle.Instance.BlindingUpdate(true, trapType);
            return;
        }

        unit.EnterTrap(
            new TrapData
            {
                trapType = trapType,
                ratio = settings.TrapRatioDmg,
                parameter = settings.TrapDmg,
                Interval = settings.TrapTriggerTime,
            }
        );
    }

    void LetGo(ActorBase unit)
    {
        if (ViewTrap)
            Battle.Shown?.BlindingUpdate(false, trapType);
        else
            unit.ExitTrap(trapType);
    }
}
