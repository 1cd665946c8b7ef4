using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// An arrow beside the leader that points the way to the exit from time to time, outdoors: along the walkable way that
/// the map's path search finds, so that it never points through a wood. While a shut gate or a broken bridge cuts the
/// exit off, it points the way to what opens it instead: a lever still to pull, the swap lever pulled the fewest times,
/// a repair whose cost the band carries, a piece of that cost that lies on the ground, or else a tree to fell for it;
/// where water lies between, a landing where the boat is moored (once aboard, the boat's own arrows show the way over
/// the water); while a bridge is mended, the bridge. Where every monster must fall first, it points the way
/// to the nearest place whose monsters are not all defeated, and keeps to it until they are: to its nearest monster,
/// wherever that has roamed. With nothing in reach it stays hidden rather than point
/// across what cannot be walked. Where the way's next turn is so near that it would stand on the leader's figure, his
/// bars or his crown, it stands just clear of them instead: pointing up, over his crown, not on his face. It is never
/// under a control or a speech bubble, which are drawn over it, nor off the screen: where it would be, it stands nearer
/// the leader. Where the exit opens only once the level's chest is opened, it points the way to the chest, or first to
/// what opens it: its key, or what someone asks for the key.
/// </summary>
public sealed partial class LeaderPoint : ComponentBase
{
    const float TowerIntervalTime = 10;
    const float TowerShowTime = 2;
    const float MinShowDis = 0.5f;

    /// <summary>The arrow stops this far short of a near exit, or of the way's next turn.</summary>
    const float ExitGap = 1;

    /// <summary>How often the way is looked for again while the arrow shows, in seconds.</summary>
    const float ReplanSeconds = 0.25f;

    /// <summary>A turn of the way this near the leader is passed already.</summary>
    const float PassedTurn = 0.3f;

    /// <summary>A leader this far off a held way has left it, and the way is sought again.</summary>
    const float StrayDistance = 2;

    /// <summary>How far the arrow's picture reaches from its middle, in world units, with a little air beside it.</summary>
    const float ArrowReach = 0.45f;

    /// <summary>How much the arrow is shortened at a time while a control or the screen's edge covers it, in world units.</summary>
    const float ShortenStep = 0.1f;

    /// <summary>Turned towards the exit; its art points right.</summary>
    [Bound]
    public required SceneObject Arrow;

    /// <summary>Within the arrow, and pushed out along it.</summary>
    [Bound]
    public required SceneObject OffsetRoot;

    [Bound]
    public float MaxShowDis = 4.5f;

    float intervalTime;
    float showTime;
    float curTime;
    bool showing;
    SceneObject? passTarget;
    readonly List<Vector2> way = [];
    readonly List<Vector2> bestWay = [];
    Vector2? nextTurn;
    float replanTime;
    bool isRehearsed;

    /// <summary>What may open a way that is cut off; gathered when it first is.</summary>
    List<BaseInteractive>? openers;

    /// <summary>The boats of the level, which the landings take the band onto; gathered with the openers.</summary>
    List<Vehicle>? vehicles;

    /// <summary>The walkable way to the nearest piece of a repair's cost that lies on the ground, as last sought.</summary>
    readonly List<Vector2> nearestLying = [];

    /// <summary>Where the level's monsters and things come from; gathered when they are first sought.</summary>
    List<SceneCreatorPoint>? places;

    /// <summary>The place with monsters that the arrow leads to, and the way to it from where it was chosen.</summary>
    SceneCreatorPoint? heldPlace;

    readonly List<Vector2> heldWay = [];

    /// <summary>Who tells a story in the level; gathered when they are first sought.</summary>
    List<DialoguePlot>? tellers;

    /// <summary>The trees still standing but one, while the walk on from that one is worked out.</summary>
    readonly List<CutTrees> fellows = [];

    /// <summary>The trees that the walk on from one passes, in order.</summary>
    readonly List<CutTrees> grove = [];

    /// <summary>The battle's controls in the world, as the arrow is placed.</summary>
    readonly List<Rect> controls = [];

    Role? Leader => field ??= Object.GetInParents<Role>();

    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        var battle = Battle.Instance;
        if ((passTarget is null && !battle.MonstersAreSought) || battle.IsIndoor)
        {
            Arrow.Active = showing = false;
            return;
        }
        if (!isRehearsed && !showing)
            Rehearse();

        curTime += elapseSeconds;
        replanTime -= elapseSeconds;
        var phase = showing ? showTime : intervalTime;
        if (curTime >= phase)
        {
            curTime -= phase;
            showing = !showing;
            replanTime = 0;
        }

        if (!showing)
        {
            Arrow.Active = false;
            return;
        }

        if (replanTime <= 0)
        {
            replanTime = ReplanSeconds;
            var from = Object.Position.XY;
            nextTurn = Goal(from) is { } goal ? NextTurn(from, goal) : TurnToMonstersLeft(from);
        }
        // With no way to show, the arrow keeps its phase hidden rather than point across what cannot be walked.
        Arrow.Active = nextTurn is not null;
        if (nextTurn is { } turn)
            RotArrow(turn - Object.Position.XY);
    }

    /// <summary>
    /// Finds a way and places the arrow once while it is hidden, before it first shows some seconds into the level: the
    /// runtime optimises the fight's code only once two seconds pass in which nothing runs for the first time, and the
    /// arrow's first show would put that off into the seconds where the player first stands and looks. Nothing that the
    /// arrow keeps is changed: the way it holds and the places and openers it gathers are left alone (a goal is sought
    /// only where the way to it is open, which gathers nothing), and the arrow is put back where it stood.
    /// </summary>
    void Rehearse()
    {
        if (Leader is null || Camera.Main is null || Battle.Instance.MainMap is not { } map)
            return;

        isRehearsed = true;
        var from = Object.Position.XY;
        if (!Battle.Instance.MonstersAreSought && !ChestFirst(Battle.Instance) && Goal(from) is { } goal)
        {
            if (map.FindPath(from, goal, way))
                NextTurn(from, goal);
        }
        else if (map.FindPath(from, map.NearestPoint(from), way))
            FirstTurn(way, from, from);
        // Far enough that it is shortened, as a way that leads off past the screen's edge would be; and put back as it
        // stood, so that the hidden arrow is left as it was.
        var (offset, turned) = (OffsetRoot.LocalPosition, Arrow.LocalRotation);
        RotArrow(new Vector2(2 * MaxShowDis, 0));
        (OffsetRoot.LocalPosition, Arrow.LocalRotation) = (offset, turned);
    }

    protected override void CpnAwake()
    {
        intervalTime = Battle.LevelRow?.ArrowIntervalTime ?? TowerIntervalTime;
        showTime = Battle.LevelRow?.ArrowShowTime ?? TowerShowTime;
        passTarget = Battle.Shown?.PassPoints.FirstOrDefault();
        Arrow.Active = false;
    }

    /// <summary>
    /// Where the way to the exit first turns, or the exit itself when it is in sight; when the exit is cut off, where the
    /// way to the nearest thing that opens it first turns. Null when neither can be reached.
    /// </summary>
    internal Vector2? NextTurn(Vector2 from, Vector2 exit)
    {
        if (Battle.Instance.MainMap is not { } map)
            return exit;
        if (map.FindPath(from, exit, way) || map.FindPath(from, map.NearestPoint(exit), way))
            return FirstTurn(way, from, exit);

        var (shortest, fewestPulls) = (float.MaxValue, int.MaxValue);
        bestWay.Clear();
        openers ??=
        [
            .. World.FindAll<Repair>(),
            .. World.FindAll<OnOff>(),
            .. World.FindAll<OnOffMultiple>(),
            .. World.FindAll<CutTrees>(),
            .. World.FindAll<VehicleStop>(),
        ];
        vehicles ??= World.FindAll<Vehicle>();
        // While a bridge is mended the way over is still barred; it is the way on in a moment.
        if (MendingUnderWay() is { } mending)
            return mending.GetPosition().XY;

        var treesWanted = TreesWanted() - LyingWanted(map, from);
        CutTrees? bestTree = null;
        foreach (var opener in openers)
        {
            if (!Opens(opener, treesWanted > 0) || !WayTo(map, from, opener))
                continue;
            // A tree is as near as the walk that fells all the timber wanted from it: not a lone one, away from the rest.
            var tree = opener as CutTrees;
            var length = Length(way, from) + (tree is null ? 0 : WalkOn(tree, treesWanted - 1));
            // Of the swap levers, the one pulled least opens what the others have not: after one, the next.
            var pulls = opener is OnOffMultiple swap ? swap.Pulls : 0;
            if (pulls < fewestPulls || (pulls == fewestPulls && length < shortest))
            {
                (shortest, fewestPulls, bestTree) = (length, pulls, tree);
                bestWay.Clear();
                bestWay.AddRange(way);
            }
        }

        // Of the trees of that walk, the arrow shows the nearest: where the band stands among them, the one beside it.
        if (bestTree is not null)
        {
            WalkOn(bestTree, treesWanted - 1);
            shortest = Length(bestWay, from);
            foreach (var tree in grove)
            {
                if (!WayTo(map, from, tree) || Length(way, from) >= shortest)
                    continue;
                shortest = Length(way, from);
                bestWay.Clear();
                bestWay.AddRange(way);
            }
        }

        // A piece of the cost that lies on the ground is picked up on the way, where it is nearer than the next tree.
        if (
            nearestLying.Count > 0
            && (bestWay.Count == 0 || (bestTree is not null && Length(nearestLying, from) < Length(bestWay, from)))
        )
        {
            bestWay.Clear();
            bestWay.AddRange(nearestLying);
        }
        return bestWay.Count > 0 ? FirstTurn(bestWay, from, bestWay[^1]) : null;
    }

    /// <summary>
    /// Where the arrow leads from a point: to what the exit still waits for, else to the exit; null while monsters are
    /// sought.
    /// </summary>
    internal Vector2? Goal(Vector2 from) =>
        Battle.Instance.MonstersAreSought ? null
        : ChestFirst(Battle.Instance) && Wanted(from) is { } wanted ? wanted
        : passTarget?.Position.XY;

    /// <summary>The exit opens only once the level's chest is opened, and it is not yet.</summary>
    static bool ChestFirst(Battle battle) => battle is { PassType: PassType.ReachTargetByBox, isShowPassPoint: false };

    /// <summary>
    /// What the exit still waits for, nearest by the walkable way: the level's chest, or while the band lacks its key the
    /// key where it lies or will lie; where none does, the things that someone asks for in a story that gives it (as
    /// sprigs for the key), and once those are carried, that someone. Null when the chest is nowhere, or opened.
    /// </summary>
    internal Vector2? Wanted(Vector2 from)
    {
        places ??= World.FindAll<SceneCreatorPoint>();
        var battle = Battle.Instance;
        SceneCreatorPoint? chest = null;
        foreach (var place in places)
            if (place.IsAlive() && place.ChestHeld?.Id == battle.NeedOpenBox)
                chest = place;
        if (chest?.ChestHeld is not { } box)
            return null;
        if (
            (ItemEntity.BoxOpenCondition)box.Condition != ItemEntity.BoxOpenCondition.CostItem
            || battle.HasItem(box.NeedItem, box.NeedItemCount)
        )
            return chest.GetPosition().XY;

        if (NearestHolding(box.NeedItem, from) is { } key)
            return key;
        foreach (var teller in tellers ??= World.FindAll<DialoguePlot>())
            if (
                teller.IsAlive()
                && teller.Object.ActiveInHierarchy
                && teller is { dlgType: DialoguePlot.DialogTriggerType.CostItem, CostItem: { } cost }
            )
                return battle.HasItem(cost.id, cost.value)
                    ? teller.GetPosition().XY
                    : NearestHolding(cost.id, from) ?? teller.GetPosition().XY;
        return chest.GetPosition().XY;
    }

    /// <summary>The nearest place, by the walkable way, where an item lies or will lie; null for none.</summary>
    Vector2? NearestHolding(int itemId, Vector2 from)
    {
        Vector2? nearest = null;
        var shortest = float.MaxValue;
        foreach (var place in places!)
        {
            if (!place.IsAlive() || place.ItemHeld != itemId)
                continue;
            var at = place.GetPosition().XY;
            var length =
                Battle.Instance.MainMap is { } map && WayTo(map, from, at)
                    ? Length(way, from)
                    : Vector2.Distance(from, at);
            if (length < shortest)
                (shortest, nearest) = (length, at);
        }
        return nearest;
    }

    /// <summary>
    /// Where the way to the monsters of a place still to defeat first turns, to the nearest of them where they stand now;
    /// null when none is in reach. Once it leads to a place it keeps to it, and to the way it chose there, until its
    /// monsters are cleared: the way is sought again only when the leader strays off it or the monsters roam off its
    /// end. So an arrow that is followed never turns about because another place has come nearer, or the way round a
    /// pond has swapped sides. While so many monsters stand that no place makes its wave, it leads only to monsters that
    /// stand: a place whose wave is held back would show the band nothing when it came.
    /// </summary>
    internal Vector2? TurnToMonstersLeft(Vector2 from)
    {
        if (Battle.Instance.MainMap is not { } map)
            return null;
        places ??= World.FindAll<SceneCreatorPoint>();
        var onlyStanding = SceneCreatorPoint.WavesAreHeldBack;
        if (heldPlace is not null && !Leads(heldPlace, onlyStanding))
            heldPlace = null;
        if (heldPlace is not null && (KeepsToHeld(from) || Hold(map, from, heldPlace)))
            return FirstTurn(heldWay, from, heldWay[^1]);

        heldPlace = Nearest(map, from, onlyStanding) ?? (onlyStanding ? Nearest(map, from, onlyStanding: false) : null);
        return heldPlace is not null && Hold(map, from, heldPlace) ? FirstTurn(heldWay, from, heldWay[^1]) : null;
    }

    /// <summary>Whether the arrow may lead to a place: its monsters are still to defeat, and stand or may come.</summary>
    static bool Leads(SceneCreatorPoint place, bool onlyStanding) =>
        place.IsAlive() && place.HoldsMonstersToDefeat && (!onlyStanding || place.HasMonstersStanding);

    /// <summary>The place that the arrow may lead to nearest by the walkable way to its monsters; null for none in reach.</summary>
    SceneCreatorPoint? Nearest(NavMap map, Vector2 from, bool onlyStanding)
    {
        var shortest = float.MaxValue;
        SceneCreatorPoint? nearest = null;
        foreach (var place in places!)
        {
            if (!Leads(place, onlyStanding) || !WayTo(map, from, place.Whereabouts(from)))
                continue;
            if (Length(way, from) < shortest)
                (shortest, nearest) = (Length(way, from), place);
        }
        return nearest;
    }

    /// <summary>Holds the walkable way from a point to a place's monsters; false where there is none.</summary>
    bool Hold(NavMap map, Vector2 from, SceneCreatorPoint place)
    {
        if (!WayTo(map, from, place.Whereabouts(from)))
            return false;
        heldWay.Clear();
        heldWay.Add(from);
        heldWay.AddRange(way);
        return true;
    }

    /// <summary>
    /// Whether the leader is still on the way held, as <see cref="KeepsTo"/>, and it still ends by the monsters it leads
    /// to, as they roam.
    /// </summary>
    bool KeepsToHeld(Vector2 from) =>
        KeepsTo(heldWay, from) && Vector2.Distance(heldWay[^1], heldPlace!.Whereabouts(from)) <= StrayDistance;

    /// <summary>
    /// Whether the leader is still on a held way, near one of its stretches: the way then starts where he stands, and
    /// the turns before that stretch are dropped, as passed.
    /// </summary>
    static bool KeepsTo(List<Vector2> held, Vector2 from)
    {
        if (held.Count < 2)
            return false;
        var (nearestStretch, nearest) = (-1, float.MaxValue);
        for (var i = 0; i + 1 < held.Count; i++)
        {
            var distance = DistanceToStretch(from, held[i], held[i + 1]);
            if (distance < nearest)
                (nearestStretch, nearest) = (i, distance);
        }
        if (nearest > StrayDistance)
            return false;
        held[nearestStretch] = from;
        held.RemoveRange(0, nearestStretch);
        return true;
    }

    static float DistanceToStretch(Vector2 point, Vector2 start, Vector2 end)
    {
        var stretch = end - start;
        var lengthSquared = stretch.LengthSquared();
        var along = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(point - start, stretch) / lengthSquared, 0, 1) : 0;
        return Vector2.Distance(point, start + stretch * along);
    }

    /// <summary>Finds the walkable way to an object, or to the walkable spot nearest it, into <see cref="way"/>.</summary>
    bool WayTo(NavMap map, Vector2 from, BaseInteractive target) => WayTo(map, from, target.GetPosition().XY);

    bool WayTo(NavMap map, Vector2 from, Vector2 at) =>
        map.FindPath(from, at, way) || map.FindPath(from, map.NearestPoint(at), way);

    /// <summary>
    /// A lever still to pull, any swap lever, a repair whose cost is carried, a tree when a repair still wants its
    /// timber, or a landing where a boat is moored.
    /// </summary>
    bool Opens(BaseInteractive opener, bool treesAreWanted) =>
        opener.IsAlive()
        && opener.Object.ActiveInHierarchy
        && opener switch
        {
            OnOff lever => !lever.GetOnState(),
            OnOffMultiple => true,
            Repair repair => repair.IsPending && CostIsCarried(repair),
            CutTrees => treesAreWanted,
            VehicleStop stop => Battle.Instance.CurVehicle is null && vehicles!.Exists(stop.TakesOn),
            _ => false,
        };

    /// <summary>
    /// How many pieces of what a pending repair lacks lie on the ground, not yet picked up; the walkable way to the
    /// nearest is left in <see cref="nearestLying"/>.
    /// </summary>
    int LyingWanted(NavMap map, Vector2 from)
    {
        nearestLying.Clear();
        if (PendingRepair() is not { } repair || Lacking(repair) == 0)
            return 0;
        var (count, shortest) = (0, float.MaxValue);
        foreach (var sought in Sought.Shown)
        {
            if (
                sought.Object.Get<ItemEntity>() is not { isPick: false, itemTable.Id: var id } piece
                || !IsLacking(repair, id)
            )
                continue;
            count++;
            if (WayTo(map, from, piece.Object.Position.XY) && Length(way, from) < shortest)
            {
                shortest = Length(way, from);
                nearestLying.Clear();
                nearestLying.AddRange(way);
            }
        }
        return count;
    }

    Repair? MendingUnderWay()
    {
        foreach (var opener in openers!)
            if (opener is Repair { IsUnderWay: true } repair && opener.IsAlive())
                return repair;
        return null;
    }

    Repair? PendingRepair()
    {
        foreach (var opener in openers!)
            if (opener is Repair repair && opener.IsAlive() && repair.IsPending)
                return repair;
        return null;
    }

    static bool IsLacking(Repair repair, int item)
    {
        var cost = repair.Cost;
        for (var i = 0; i < cost.Count; i++)
            if (cost[i].id == item && Battle.Instance.GetAllTypeItemCount(item) < cost[i].value)
                return true;
        return false;
    }

    /// <summary>How many trees are still to fell for a repair that waits on what they drop: one for each piece lacking.</summary>
    int TreesWanted() => PendingRepair() is { } repair ? Lacking(repair) : 0;

    /// <summary>
    /// The straight walk on from a tree through the nearest of the others that stand, for this many more; the trees that
    /// it passes are left in <see cref="grove"/>.
    /// </summary>
    float WalkOn(CutTrees first, int more)
    {
        fellows.Clear();
        grove.Clear();
        foreach (var opener in openers!)
            if (opener is CutTrees tree && tree != first && Opens(tree, treesAreWanted: true))
                fellows.Add(tree);

        var (walk, at) = (0f, first.GetPosition().XY);
        for (; more > 0 && fellows.Count > 0; more--)
        {
            var nearest = 0;
            for (var i = 1; i < fellows.Count; i++)
                if (
                    Vector2.Distance(at, fellows[i].GetPosition().XY)
                    < Vector2.Distance(at, fellows[nearest].GetPosition().XY)
                )
                    nearest = i;
            walk += Vector2.Distance(at, fellows[nearest].GetPosition().XY);
            at = fellows[nearest].GetPosition().XY;
            grove.Add(fellows[nearest]);
            fellows.RemoveAt(nearest);
        }
        return walk;
    }

    static bool CostIsCarried(Repair repair) => Lacking(repair) == 0;

    /// <summary>How many pieces of a repair's cost the band does not carry.</summary>
    static int Lacking(Repair repair)
    {
        // By index: walked as a read-only list, the cost would box an enumerator.
        var (cost, lacking) = (repair.Cost, 0);
        for (var i = 0; i < cost.Count; i++)
            lacking += Math.Max(0, cost[i].value - Battle.Instance.GetAllTypeItemCount(cost[i].id));
        return lacking;
    }

    static Vector2 FirstTurn(List<Vector2> turns, Vector2 from, Vector2 end)
    {
        foreach (var turn in turns)
            if (Vector2.Distance(turn, from) > PassedTurn)
                return turn;
        return end;
    }

    static float Length(List<Vector2> turns, Vector2 from)
    {
        var (length, at) = (0f, from);
        foreach (var turn in turns)
            (length, at) = (length + Vector2.Distance(at, turn), turn);
        return length;
    }

    void RotArrow(Vector2 toTurn)
    {
        var distance = Math.Max(MinShowDis, Math.Min(toTurn.Length() - ExitGap, MaxShowDis));
        if (toTurn != Vector2.Zero)
        {
            var along = Vector2.Normalize(toTurn);
            var least = Leader is { } leader
                ? Math.Max(MinShowDis, Clearance(FigureRect(leader), Arrow.Position.XY, along))
                : MinShowDis;
            distance = Uncovered(Arrow.Position.XY, along, Math.Max(distance, least), least);
        }
        OffsetRoot.LocalPosition = Vector3.UnitX * distance;
        Arrow.Angle = toTurn.Heading;
    }

    /// <summary>
    /// How far out the arrow may stand, at most this far and at least the least, with its picture on the screen and off
    /// every control and speech bubble, which are drawn over it: shortened towards the leader until it is.
    /// </summary>
    float Uncovered(Vector2 from, Vector2 along, float distance, float least)
    {
        if (Camera.Main is not { } camera)
            return distance;
        var room = ToWorld(camera, KeepClear.Room);
        controls.Clear();
        foreach (var part in KeepClear.Parts(withPassing: false))
            controls.Add(ToWorld(camera, part));
        foreach (var bubble in BubblePlace.Shown)
            if (bubble.Seen is { IsEmpty: false } seen)
                controls.Add(ToWorld(camera, seen));

        for (; distance > least; distance = Math.Max(least, distance - ShortenStep))
            if (IsClear(Rect.Around(from + along * distance, new Vector2(2 * ArrowReach)), room))
                return distance;
        return least;
    }

    bool IsClear(Rect arrow, Rect room)
    {
        if (!room.Contains(arrow.Min) || !room.Contains(arrow.Max))
            return false;
        foreach (var control in controls)
            if (control.Overlaps(arrow))
                return false;
        return true;
    }

    static Rect ToWorld(Camera camera, Rect ui) =>
        Rect.Between(camera.ScreenToWorld(Screen.FromUI(ui.Min)), camera.ScreenToWorld(Screen.FromUI(ui.Max)));

    /// <summary>The leader's figure, with his bars and crown as they are drawn now, in the world.</summary>
    static Rect FigureRect(Role leader) =>
        leader.HeadCtrl?.ShownRect is { } head ? leader.BodyRect.Union(head) : leader.BodyRect;

    /// <summary>
    /// How far out from where it turns the arrow must stand, along its way, to be clear of the figure: where the figure,
    /// grown by the arrow's reach, ends in that direction.
    /// </summary>
    static float Clearance(Rect figure, Vector2 from, Vector2 along)
    {
        var grown = figure.Grow(ArrowReach);
        return Math.Max(
            0,
            Math.Min(Exit(from.X, along.X, grown.Min.X, grown.Max.X), Exit(from.Y, along.Y, grown.Min.Y, grown.Max.Y))
        );

        static float Exit(float from, float step, float least, float most) =>
            step > 0 ? (most - from) / step
            : step < 0 ? (least - from) / step
            : float.MaxValue;
    }
}
