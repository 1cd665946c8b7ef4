using Emberband.Game.Combat.Scene;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Skill;
using Skill = Emberband.Game.Combat.Skills.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>Choosing whom to fight. Every search walks a list of the battle's once; ties go to the earlier entry.</summary>
public abstract partial class ActorBase
{
    /// <summary>An attack skill that reaches further than this makes its owner a ranged fighter.</summary>
    const float LongestMeleeSkill = 2;
    const float SplitRangeAroundTarget = 5;
    const float SplitRangeAroundSelf = 8;

    readonly List<SceneObject> rangeActor = [];
    readonly List<ActorBase> candidates = [];

    /// <summary>Whom it walks to and attacks. Like the other two targets, null once that unit has been removed.</summary>
    public ActorBase? Target
    {
        get => field.IfAlive();
        set;
    }

    public ActorBase? SkillAtkTarget
    {
        get => field.IfAlive();
        set;
    }

    /// <summary>The friend at whom a support skill is aimed.</summary>
    public ActorBase? SelfTarget
    {
        get => field.IfAlive();
        set;
    }

    /// <summary>What the last search or range test measured.</summary>
    public float TargetDistance { get; protected set; } = float.MaxValue;

    public bool IsRemote =>
        normalAttackType == NormalAttackType.Remote
        || (normalAttackType == NormalAttackType.Skill && AttackSkill?.SkillRange > LongestMeleeSkill);

    /// <summary>The battle's live list of the other side. Hurting someone may change it.</summary>
    public List<SceneObject> RangeTargetList => SearchList(heroes: actorType != ActorType.Role);

    /// <summary>The battle's live list of the unit's own side.</summary>
    public List<SceneObject> RangeSelfList => SearchList(heroes: actorType == ActorType.Role);

    /// <summary>A copy of <see cref="RangeTargetList"/> that lasts until the next copy. Empty for eggs and turrets.</summary>
    public List<SceneObject> GetEnemyRangeList() => CopyOf(RangeTargetList);

    /// <summary>As <see cref="GetEnemyRangeList"/>, of the unit's own side.</summary>
    public List<SceneObject> GetSelfRangeList() => CopyOf(RangeSelfList);

    /// <summary>Whether the other is hidden from this unit: swallowed, sneaking, a ghost, or flying out of reach.</summary>
    public bool CheckSpecialState(ActorBase actor) =>
        actor.HasDisappeared
        || actor is Role { Sneak: true } or Monster { SpecialType: MonsterSpecialType.Ghost }
        || (actor is Monster { SpecialType: MonsterSpecialType.Fly } && AttackSkill is { IsMeleeAttack: true });

    public bool CannotSreachActor(ActorBase actor) =>
        actor.isDead || actor.CannotSearchAttack() || CheckSpecialState(actor);

    /// <summary>Whether this unit is out of play.</summary>
    public bool CannotSearchAttack() => Eternal || HasDisappeared || InThePlot;

    public bool CheckTargetAtkInvaild(ActorBase target) =>
        target.isDead || target.Eternal || target.HasDisappeared || InThePlot || !target.Object.ActiveInHierarchy;

    public bool SameTarget(SceneObject obj) => Target is { isDead: false } target && target.Object == obj;

    /// <summary>Takes the nearest enemy in sight as its target, one of the sort it prefers if there is any.</summary>
    /// <returns>False when there is none, which leaves the old target standing.</returns>
    public bool GetFightTarget(List<SceneObject> searchList, List<SceneObject>? thirdPart = null)
    {
        var preference = (ActorSearchType)searchType;
        if (preference is < ActorSearchType.Default or > ActorSearchType.NearRemote)
            return false;

        var range = SearchRange;
        Search(searchList, Position, range);
        if (thirdPart is not null)
            AddCandidates(thirdPart, Position, range);

        var nearest = Best(static (_, distance) => distance, below: range);
        TargetDistance = nearest is null ? float.MaxValue : DistanceTo(nearest);
        if (preference != ActorSearchType.Default)
            KeepOnly(remote: preference == ActorSearchType.NearRemote);
        if (nearest is not null)
            Target = Best(static (_, distance) => distance, below: range) ?? nearest;
        return nearest is not null;
    }

    /// <summary>
    /// The nearest enemy in sight within a radius that is attacking a hero who has joined the team: not one that is
    /// only on its way to one, as a siege's whole wave is from the moment it comes.
    /// </summary>
    protected ActorBase? GetNearestFoeOfTheTeam(float radius)
    {
        Search(RangeTargetList, Position, radius);
        candidates.RemoveAll(static enemy => !IsAttackingTheTeam(enemy));
        return Best(static (_, distance) => distance);
    }

    /// <summary>Whether an enemy is attacking a hero who has joined the team.</summary>
    protected static bool IsAttackingTheTeam(ActorBase enemy) =>
        enemy.Target is Role { isDead: false, IsWild: false } fought && IsAttacking(enemy, fought);

    /// <summary>
    /// Since when the unit has attacked one of the team with no hero fighting it, and when a follower last saw it so:
    /// NaN while it is answered, or seen so too long ago to tell.
    /// </summary>
    (float Since, float Seen) unanswered = (float.NaN, float.NaN);

    /// <summary>A sighting older than this says nothing of how long a monster has gone unanswered.</summary>
    const float UnansweredSightingLasts = 0.3f;

    /// <summary>
    /// How long an enemy has attacked one of the team with no hero fighting it, as far as the searches of this and
    /// other heroes have seen: 0 for one that is answered or does not attack the team.
    /// </summary>
    protected static float UnansweredFor(ActorBase enemy)
    {
        var now = Time.Now;
        if (!IsAttackingTheTeam(enemy) || IsFoughtByAHero(enemy))
        {
            enemy.unanswered = (float.NaN, float.NaN);
            return 0;
        }
        var (since, seen) = enemy.unanswered;
        if (float.IsNaN(seen) || now - seen > UnansweredSightingLasts)
            since = now;
        enemy.unanswered = (since, now);
        return now - since;
    }

    static bool IsFoughtByAHero(ActorBase enemy)
    {
        foreach (var hero in Battle.Instance.RoleList)
            if (hero.IsLiving && hero.Target == enemy)
                return true;
        return false;
    }

    /// <summary>
    /// The slack on an attacker's reach for <see cref="IsAttacking"/>: a clip's blow lands from a little further than
    /// it began.
    /// </summary>
    const float AttackReachSlack = 0.5f;

    /// <summary>Whether an enemy fights a unit and has it within the reach of its normal attack.</summary>
    protected static bool IsAttacking(ActorBase enemy, ActorBase fought) =>
        enemy.Target == fought && enemy.DistanceTo(fought) <= enemy.AtkRange + AttackReachSlack;

    /// <summary>The nearest enemy in sight within a radius that attacks one unit.</summary>
    protected ActorBase? GetNearestAttackerOf(ActorBase fought, float radius)
    {
        Search(RangeTargetList, Position, radius);
        // By index and from the end: a filter that captured the unit would allocate at every search.
        for (var i = candidates.Count - 1; i >= 0; i--)
            if (!IsAttacking(candidates[i], fought))
                candidates.RemoveAt(i);
        return Best(static (_, distance) => distance);
    }

    /// <summary>The nearest enemy in sight within a radius that passes a test, which is given the enemy and this unit.</summary>
    protected ActorBase? GetNearestFoeWhere(float radius, Func<ActorBase, ActorBase, bool> passes)
    {
        Search(RangeTargetList, Position, radius);
        for (var i = candidates.Count - 1; i >= 0; i--)
            if (!passes(candidates[i], this))
                candidates.RemoveAt(i);
        return Best(static (_, distance) => distance);
    }

    /// <summary>
    /// The nearest enemy in sight within a radius that sets upon one unit: attacks it, or comes at it and is already
    /// within <paramref name="near"/> of it.
    /// </summary>
    protected ActorBase? GetNearestThreatTo(ActorBase fought, float near, float radius)
    {
        Search(RangeTargetList, Position, radius);
        // By index and from the end: a filter that captured the unit would allocate at every search.
        for (var i = candidates.Count - 1; i >= 0; i--)
            if (!IsThreatTo(candidates[i], fought, near))
                candidates.RemoveAt(i);
        return Best(static (_, distance) => distance);
    }

    /// <summary>Whether an enemy sets upon a unit: attacks it, or comes at it and is within a distance of it.</summary>
    protected static bool IsThreatTo(ActorBase enemy, ActorBase fought, float near) =>
        enemy.Target == fought && (IsAttacking(enemy, fought) || enemy.DistanceTo(fought) <= near);

    /// <summary>
    /// The nearest enemy in sight within a radius that is attacking a hero who has joined the team, no further than
    /// <paramref name="near"/> from a place.
    /// </summary>
    protected ActorBase? GetNearestFoeOfTheTeamAround(Vector2 place, float near, float radius)
    {
        Search(RangeTargetList, Position, radius);
        // By index and from the end: a filter that captured the place would allocate at every search.
        for (var i = candidates.Count - 1; i >= 0; i--)
            if (!IsAttackingTheTeam(candidates[i]) || Vector2.Distance(candidates[i].Position.XY, place) > near)
                candidates.RemoveAt(i);
        return Best(static (_, distance) => distance);
    }

    /// <summary>
    /// The nearest enemy in sight within a radius that fights nobody yet and stands within a box about a place, on
    /// ground open to it from there: a monster that waits where the player sees it.
    /// </summary>
    /// <param name="halfSize">How far the box reaches from the place to each side, and up and down.</param>
    /// <param name="only">Which enemies count at all; null for any.</param>
    protected ActorBase? GetNearestStandingBy(
        Vector2 place,
        Vector2 halfSize,
        float radius,
        NavMap? ground,
        Func<ActorBase, bool>? only = null
    )
    {
        Search(RangeTargetList, Position, radius);
        // By index and from the end: a filter that captured the place would allocate at every search.
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var (enemy, off) = (candidates[i], Vector2.Abs(candidates[i].Position.XY - place));
            if (enemy.Target is not null || off.X > halfSize.X || off.Y > halfSize.Y || only?.Invoke(enemy) == false)
                candidates.RemoveAt(i);
            else if (ground is not null && !ground.IsClear(place, enemy.Position.XY))
                candidates.RemoveAt(i);
        }
        return Best(static (_, distance) => distance);
    }

    public ActorBase? GetSkillTarget(Skill skill) =>
        skill.Camp switch
        {
            EffectiveCamp.Self => this,
            EffectiveCamp.Friendly => SelfTarget ?? GetFriendActor(skill),
            EffectiveCamp.Enemy => Target,
            EffectiveCamp.EnemyMinHp => GetMinHpActor(skill),
            EffectiveCamp.EnemyRandom => GetRandomActor(skill, targetRandom: false),
            EffectiveCamp.EnemyFar => GetFarActor(skill),
            EffectiveCamp.EnemyRandomRemote => GetRemoteRandomActor(skill),
            EffectiveCamp.EnemyRandomMelee => GetMeleeRandomActor(skill),
            _ => null,
        };

    /// <summary>The first friend in range who needs this heal or purification.</summary>
    public ActorBase? GetFriendActor(Skill skill)
    {
        // Among the caster's own side: searched among its foes, a support skill would heal or purify the enemy
        // (UnitTests.SupportGoesToTheCastersOwnSide, UnitTests.APurificationIsForTheCastersOwnSideAlone).
        Search(RangeSelfList, Position, skill.SkillRange, searchableOnly: false);
        return candidates.Find(friend => friend.Needs(skill));
    }

    public ActorBase? GetMinHpActor(Skill skill)
    {
        Search(RangeTargetList, Position, skill.SkillRange, searchableOnly: false);
        return Best(static (enemy, _) => enemy.Hp);
    }

    public ActorBase? GetFarActor(Skill skill)
    {
        Search(RangeTargetList, Position, skill.SkillRange);
        return Best(static (_, distance) => -distance, below: 0);
    }

    /// <summary>The nearest enemy at any distance.</summary>
    public ActorBase? GetNearActor(ActorBase? exclude = null)
    {
        Search(RangeTargetList, Position, float.MaxValue);
        if (exclude is not null)
            candidates.Remove(exclude);
        return Best(static (_, distance) => distance);
    }

    public ActorBase? GetRemoteRandomActor(Skill skill) => GetRandomOfSort(skill, remote: true);

    public ActorBase? GetMeleeRandomActor(Skill skill) => GetRandomOfSort(skill, remote: false);

    /// <summary>Any enemy around the caster or, with <paramref name="targetRandom"/>, around the skill's last target.</summary>
    public ActorBase? GetRandomActor(Skill skill, bool targetRandom)
    {
        if ((targetRandom ? SkillAtkTarget : this) is not { } centre)
            return null;

        var radius = targetRandom ? skill.TargetSearchRange + passiveSkill.SkillSearchRange : skill.SkillRange;
        Search(RangeTargetList, centre.Position, radius);
        return AnyCandidate();
    }

    /// <summary>One more target for a split attack. Only the first target itself is never picked twice.</summary>
    public ActorBase? GetRandomActor(ActorBase? target, List<ActorBase> findActors, float minDis)
    {
        var centre = (target ?? this).Position;
        Search(RangeTargetList, centre, target is null ? SplitRangeAroundSelf : SplitRangeAroundTarget);
        candidates.RemoveAll(enemy =>
            enemy.DistanceTo(centre) < minDis || (enemy == target && findActors.Contains(enemy))
        );
        return AnyCandidate();
    }

    /// <summary>The hurt hero with the least health, at any distance.</summary>
    public ActorBase? GetHeroMinHpRole()
    {
        candidates.Clear();
        candidates.AddRange(Battle.Instance.RoleList);
        candidates.RemoveAll(static hero => hero.isDead || hero.Hp >= hero.MaxHp);
        return Best(static (hero, _) => hero.Hp);
    }

    /// <summary>Chooses the <see cref="SelfTarget"/> of a heal or a purification.</summary>
    /// <returns>False when nobody needs it.</returns>
    protected bool FindSupportTarget(Skill skill)
    {
        var friend = skill.SelfPos ? (Needs(skill) ? this : null) : FindFriendInNeed(skill);
        SelfTarget = friend ?? SelfTarget;
        return friend is not null;
    }

    static List<SceneObject> SearchList(bool heroes) =>
        (heroes ? Battle.Instance.RoleSearch : Battle.Instance.monsterSearch).TargetList;

    bool Needs(Skill support) =>
        !isDead
        && support.Kind switch
        {
            SkillKind.Treatment => Hp < MaxHp,
            SkillKind.Purify => buff.NegativeDispelCount > 0,
            _ => false,
        };

    ActorBase? FindFriendInNeed(Skill skill)
    {
        candidates.Clear();
        if (actorType == ActorType.Role)
            candidates.AddRange(Battle.Instance.RoleList);
        else if (actorType == ActorType.Monster)
            AddCandidates(RangeSelfList, Position, skill.SkillRange, searchableOnly: false);

        candidates.RemoveAll(friend => !friend.Needs(skill) || DistanceTo(friend) >= skill.SkillRange);
        return skill.Kind == SkillKind.Treatment ? Best(static (friend, _) => friend.Hp) : candidates.FirstOrDefault();
    }

    ActorBase? GetRandomOfSort(Skill skill, bool remote)
    {
        Search(RangeTargetList, Position, skill.SkillRange);
        var fallback = candidates.LastOrDefault();
        KeepOnly(remote);
        return AnyCandidate() ?? fallback;
    }

    List<SceneObject> CopyOf(List<SceneObject> side)
    {
        rangeActor.Clear();
        if (actorType is ActorType.Role or ActorType.Monster)
            rangeActor.AddRange(side);
        return rangeActor;
    }

    /// <summary>Makes the units within a radius the candidates; a radius of 0 finds none.</summary>
    void Search(List<SceneObject> list, Vector3 centre, float radius, bool searchableOnly = true)
    {
        candidates.Clear();
        if (radius > 0)
            AddCandidates(list, centre, radius, searchableOnly);
    }

    void AddCandidates(List<SceneObject> list, Vector3 centre, float radius, bool searchableOnly = true)
    {
        foreach (var entry in list)
        {
            if (entry.IsRemoved || Vector2.Distance(entry.Position.XY, centre.XY) > radius)
                continue;
            if (entry.Get<ActorBase>() is { } unit && !(searchableOnly && CannotSreachActor(unit)))
                candidates.Add(unit);
        }
    }

    void KeepOnly(bool remote) =>
        candidates.RemoveAll(remote ? static unit => !unit.IsRemote : static unit => unit.IsRemote);

    /// <summary>The candidate with the lowest score, which is worked out from it and its distance.</summary>
    ActorBase? Best(Func<ActorBase, float, float> score, float below = float.MaxValue)
    {
        ActorBase? best = null;
        foreach (var unit in candidates)
            if (score(unit, DistanceTo(unit)) is var value && value < below)
                (best, below) = (unit, value);
        return best;
    }

    ActorBase? AnyCandidate() => candidates.Count == 0 ? null : candidates[Chance.Range(0, candidates.Count)];
}
