/*
 * Turns the present state of the level into errands for the pilot. Errands first updates the
 * record of spawn points, because ErrandFor then asks whether each point is explored, and it adds
 * the fights at the end. Guesses is the fallback and draws on levers and doors alone. Both read
 * the use counts, which change only through the callbacks handed to the errands, so one Survey has
 * to be kept and asked repeatedly for its memory to work.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Combat.Scene.CreatorPointInfo;
using Kind = Emberband.Game.Combat.LevelObjects.ItemEntity.ItemEntityType;

namespace Emberband.Harness;

/// <summary>Looks over a level for what is worth doing, and remembers what has been seen and used.</summary>
sealed class Survey(Battle battle, Walkthrough walkthrough)
{
    /// <summary>A spawn point acts once a second, and what it makes arrives a little later.</summary>
    const float SpawnDelay = 1.5f;
    const float HurtHealth = 0.7f;
    /// <summary>
    /// Potions are picked up below this rate, while a healing altar has to wait for the lower one
    /// above.
    /// </summary>
    const float ScratchedHealth = 0.9f;
    const int MostSwaps = 4;
    const int MostCrankTurns = 36;
    const int MostDoorVisits = 2;

    /// <summary>
    /// When the leader's present stay near each point was first noted; leaving the point drops the
    /// entry.
    /// </summary>
    readonly Dictionary<SceneCreatorPoint, float> nearSince = [];
    readonly HashSet<SceneCreatorPoint> seen = [];
    /// <summary>
    /// A thing without an entry has not been used.
    /// </summary>
    readonly Dictionary<Behaviour, int> uses = [];

    /// <inheritdoc cref="Fight.Charges"/>
    public bool Charges { get; init; }

    /// <summary>Everything that plainly wants doing, whether or not there is a way to it.</summary>
    public List<Errand> Errands()
    {
        // One scan serves both steps, and the spawn points must be noted before the query below
        // reads them.
        var things = World.FindAll<Behaviour>();
        NoteSpawnPoints(things.OfType<SceneCreatorPoint>());
        return [.. things.Where(thing => !walkthrough.Covers(thing)).Select(ErrandFor).OfType<Errand>(), .. Fights()];
    }

    /// <summary>
    /// A ghost is paired with the nearest lit streetlight. Any enemy without such a light is listed
    /// only if at least one living hero passes the special state check against it.
    /// </summary>
    public IEnumerable<Errand> Fights(bool fromAfar = false) =>
        from enemy in World.FindAll<ActorBase>()
        where enemy is Monster or Egg && !enemy.isDead && !enemy.CannotSearchAttack()
        let light = Fight.IsGhost(enemy) ? LitLightNear(enemy) : null
        where light is not null || battle.LivingHeroes.Any(hero => !hero.CheckSpecialState(enemy))
        select new Fight(enemy, light) { FromAfar = fromAfar, Charges = Charges };

    /// <summary>What may yet open a way when nothing else does: the least tried of the swapping levers and the doors.</summary>
    public List<Errand> Guesses()
    {
        // Kinds that are no guess have a limit of 0, which no count is below, so they drop out
        // here.
        var untried = World
            .FindAll<BaseInteractive>()
            .Where(thing => !walkthrough.Covers(thing) && Uses(thing) < MostGuessesAt(thing))
            .ToList();
        return [.. untried.OrderBy(Uses).Select(Using)];
    }

    /// <summary>Whether the team is in a room for the second time, having found nothing better to do outside.</summary>
    public bool IsRevisiting =>
        World
            .FindAll<IndoorPortal>()
            .Any(door => door.Object.Name == battle.indoorCreator.A_EnterDoorName && Uses(door) > 1);

    /// <summary>
    /// ErrandFor offers an outer door only while it is unused, so the second of its two visits has
    /// to come from a guess.
    /// </summary>
    static int MostGuessesAt(BaseInteractive thing) =>
        thing switch
        {
            OnOffMultiple => MostSwaps,
            IndoorPortal { isRoomDoor: false } => MostDoorVisits,
            _ => 0,
        };

    /// <summary>
    /// Null when no light is lit, since MinBy gives null for an empty sequence of objects.
    /// </summary>
    static Streetlight? LitLightNear(ActorBase ghost) =>
        World
            .FindAll<Streetlight>()
            .Where(light => light.LightObj.Active)
            .MinBy(light => ghost.DistanceTo(light.Position));

    static IEnumerable<BaseMechanisms> LocksOf(BaseOnOff key) =>
        key.parentMechanisms.Where(part => part.IsAlive() && part.triggerModel == BaseMechanisms.TriggerMode.Passwords);

    /// <summary>
    /// Has to run regularly while the leader is near, as the first call only starts the clock and a
    /// later one, over 1.5 seconds on, marks the point as seen. With a NearCreateDis of 5 the
    /// leader must stay within 4; stepping out restarts the wait. A distance of 0 or less counts as
    /// near from anywhere.
    /// </summary>
    void NoteSpawnPoints(IEnumerable<SceneCreatorPoint> points)
    {
        foreach (var point in points)
        {
            var distance = Vector2.Distance(point.Object.Position.XY, Whereabouts.Here);
            if (point.NearCreateDis > 0 && distance > point.NearCreateDis * 0.8f)
                nearSince.Remove(point);
            else if (!nearSince.TryAdd(point, Time.Now) && Time.Now > nearSince[point] + SpawnDelay)
                seen.Add(point);
        }
    }

    /// <summary>
    /// Having stood near a monster point is not enough: its monsters must be cleared or the level
    /// passed.
    /// </summary>
    bool IsExplored(SceneCreatorPoint point) =>
        point.pointType == PointType.Monster
            ? point.CheckMonsterAllClear() || battle.PassLevelState
            : seen.Contains(point);

    /// <summary>
    /// The order of the arms matters. Levers with a lock, dials and cranks come before the test for
    /// earlier use, because they may need several turns; what falls below that test is offered only
    /// until its first counted use.
    /// </summary>
    Errand? ErrandFor(Behaviour thing) =>
        thing switch
        {
            SceneCreatorPoint point when !IsExplored(point) => new Scout(point, () => IsExplored(point)),
            ItemEntity item when IsWorthTaking(item) => new Touch(
                item.Object,
                $"pick up the {item.ItemType}",
                () => item.isPick
            ),
            Drifts { SceneRoot.Active: true } drift => new Touch(
                drift.Object,
                "pick up the drift",
                () => !drift.SceneRoot.Active
            ),
            EndlessBox => new Touch(thing.Object, "open the tower's chest"),
            OnOff lever when LocksOf(lever).Any() => IsSetWrongly(lever) ? Using(lever) : null,
            OnOffDegree dial => IsSetWrongly(dial) ? Using(dial) : null,
            OnOffRotation crank => Aiming(crank),
            _ when Uses(thing) > 0 => null,
            EnterTriggerShowObject or DialoguePlot { dlgType: DialoguePlot.DialogTriggerType.Enter } => Visiting(thing),
            DialoguePlot { dlgType: DialoguePlot.DialogTriggerType.KillMonsterEnter } plot => WillTalk(plot)
                ? Visiting(plot)
                : null,
            _ => IsWorthUsing(thing) ? Using(thing) : null,
        };

    bool IsWorthTaking(ItemEntity item) =>
        item is { isPick: false, poolState: false }
        && item.ItemType switch
        {
            Kind.Potion => battle.RoleAdvLifeRate < ScratchedHealth,
            Kind.EnergyPotion => false,
            Kind.TreasureBox => item.boxtable is { } box && WillOpen(box, item.belongPoint),
            _ => true,
        };

    /// <summary>
    /// A box without a spawn point counts as cleared, because null differs from false.
    /// </summary>
    bool WillOpen(DRTreasureBox box, SceneCreatorPoint? point) =>
        (ItemEntity.BoxOpenCondition)box.Condition switch
        {
            ItemEntity.BoxOpenCondition.ClearMonster => point?.monsterPoints.All(pack => pack.CheckMonsterAllClear())
                != false,
            ItemEntity.BoxOpenCondition.CostItem => battle.HasItem(box.NeedItem, box.NeedItemCount),
            _ => true,
        };

    /// <summary>
    /// The AD arm comes first so that it overrules the kinds listed below it. A turret waits until
    /// no bridge is left to repair, which gives bridges first call on the items carried.
    /// </summary>
    bool IsWorthUsing(Behaviour thing) =>
        thing switch
        {
            BaseInteractive { AD: true } => false,
            CageLifeCheck => thing.Object.Get<Collider>() is { Enabled: true },
            Cage cage => cage.vaild,
            Rescue or CutTrees or ExChange or OnOff or DialogueSwitch or IndoorPortal { isRoomDoor: false } => true,
            Repair { turret: { Repair: true } turret } => battle.CostItemListEnough(turret.CostItemList)
                && !World.FindAll<Bridge>().Exists(bridge => !bridge.HasRepair),
            Repair { bridge: { HasRepair: false } bridge } => battle.CostItemListEnough(bridge.CostItemList),
            DialoguePlot plot => WillTalk(plot),
            AltarEntity { curState: AltarEntity.AltarState.Normal, OpenCost.Count: 0 } altar => altar.altarType switch
            {
                AltarType.Hp => battle.RoleAdvLifeRate < HurtHealth,
                AltarType.Rresurrection => ClientEntry.Global.battleData.CurDeathList.Count > 0,
                AltarType.Diamonds => true,
                _ => false,
            },
            _ => false,
        };

    /// <summary>
    /// A missing monster point does not hold up the talk, and a price without a positive id counts
    /// as free.
    /// </summary>
    bool WillTalk(DialoguePlot plot) =>
        plot.clearMonsterPoint?.CheckMonsterAllClear() != false
        && (plot.CostItem is not { id: > 0 } price || battle.CostItemListEnough([price]));

    // A combination is read off its lock, as a player reads it off the tablet beside it.
    bool IsSetWrongly(OnOff lever) =>
        LocksOf(lever).FirstOrDefault(gate => !gate.passwordsOK) is { } gate
        && gate.passwords.Exists(key => key.key == lever.number) != lever.GetOnState();

    /// <summary>
    /// Each use counts as one step. With 4 angles, a start at 1 and 3 wanted, two uses give (1 + 2)
    /// % 4 = 3 and the turning stops. An open lock ends it too, as does passing twice the number of
    /// angles.
    /// </summary>
    bool IsSetWrongly(OnOffDegree dial) =>
        LocksOf(dial).FirstOrDefault(gate => !gate.passwordsOK)?.passwords.Find(key => key.index == dial.index)
            is { } wanted
        && Uses(dial) <= 2 * dial.angle.Count
        && (Uses(dial) == 0 || (dial.InitAngleIndex + Uses(dial)) % dial.angle.Count != wanted.key);

    /// <summary>Turns a cannon to something in its range that shots can break, and watches that fall.</summary>
    Errand? Aiming(OnOffRotation crank)
    {
        // A target that has been watched once has a use count and is left out from then on.
        var targets = World
            .FindAll<BaseMechanisms>()
            .FindAll(thing => thing.triggerModel == BaseMechanisms.TriggerMode.DurabilityClear && Uses(thing) == 0);
        foreach (var cannon in crank.parentMechanisms.OfType<Cannon>())
        {
            if (targets.Find(target => cannon.DistanceTo(target.Position) < cannon.ShootRange + 1) is not { } target)
                continue;

            // The remainder gives the shorter way round: a bearing of 350 against a gun at 10
            // differs by 20, not 340. Within half a crank step, another turn could not bring the
            // gun closer.
            var bearing = (target.Position - cannon.GunObject.Position).XY.Heading;
            if (Math.Abs(Math.IEEERemainder(bearing - cannon.GunObject.Angle, 360)) > crank.RotAnagle / 2)
                return Uses(crank) < MostCrankTurns ? Using(crank) : null;

            // Allows one shot interval for each point of durability and two to spare: durability 3
            // at 2 seconds a shot makes 10 seconds. The leader waits at the crank, not at the
            // target.
            var seconds = (target.Durability + 2) * cannon.ShootTime;
            return new Visit(target.Object, crank.Object.Position.XY, seconds, () => uses[target] = 1);
        }
        return null;
    }

    int Uses(Behaviour thing) => uses.GetValueOrDefault(thing);

    /// <summary>
    /// The count is read inside the callback, so it builds on the value at that moment rather than
    /// on the one when the errand was offered.
    /// </summary>
    Errand Using(Behaviour thing) => new Use(thing, () => uses[thing] = Uses(thing) + 1);

    Errand Visiting(Behaviour thing) =>
        new Visit(thing.Object, thing.Object.Position.XY, SpawnDelay, () => uses[thing] = 1);
}
