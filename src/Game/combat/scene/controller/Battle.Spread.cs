using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>Where the followers stand and walk about the leader, spread so that every hero reads on screen.</summary>
public sealed partial class Battle
{
    /// <summary>How near the leader a follower in files closes up when he halts, before the band spreads to be seen.</summary>
    const float HaltReach = 1.5f;

    /// <summary>How near the head of its file a follower keeps while the leader is steered.</summary>
    const float FileSpacing = 1.2f;

    /// <summary>
    /// Where each follower stands from the leader as the band is drawn: gathered, its place in the rings, and in files,
    /// while he stands. Made afresh at each halt in files, and whenever the band or its formation changes.
    /// </summary>
    readonly Dictionary<Role, Vector2> standOffsets = [];

    /// <summary>The followers being spread, nearest the leader first, with their wishes.</summary>
    readonly List<Role> spread = [];
    BandSpread.Wish[] wishes = new BandSpread.Wish[8];

    /// <summary>The frame on which the files' walking places were last spread; they are in <see cref="wishes"/>.</summary>
    int trailFrame = -1;

    /// <summary>
    /// Whether a follower may be placed at a point: on the map, and outdoors not so near the shore that its figure is
    /// drawn on the water, as one would stand in it.
    /// </summary>
    bool MayStandAt(Vector2 at) =>
        MapPointIsValid(at)
        && (curMap != MainMap || Outdoors is not { } land || !land.Plan.IsDrawnOnWater(at - land.Object.Position.XY));

    /// <summary>
    /// Where a follower placed about the standing leader may stand: where it may stand at all, and where its figure
    /// and bars would cover no one to speak to and nothing to use near him, so that the player sees whom he came to.
    /// </summary>
    Func<Vector2, bool> MayStandBy => field ??= at => MayStandAt(at) && !CoversWhatIsMet(at);

    /// <summary>How near the leader, in units, what is met must stand for the followers to keep off it.</summary>
    const float MetReach = 5;

    /// <summary>What is met near the leader, as drawn, while the band is spread about him or trails him.</summary>
    readonly List<Rect> met = [];

    /// <summary>
    /// Who is there to speak to and what to use near the walking leader, as drawn: what the files' walking places of
    /// this frame keep off, and their ways there go round.
    /// </summary>
    public IReadOnlyList<Rect> MetNearTheFiles => met;

    /// <summary>The shape of the follower being placed, with its feet at the origin.</summary>
    Rect placing;

    bool CoversWhatIsMet(Vector2 at)
    {
        var figure = placing with { X = placing.X + at.X, Y = placing.Y + at.Y };
        foreach (var seen in met)
            if (figure.Overlaps(seen))
                return true;
        return false;
    }

    void GatherWhatIsMet(Vector2 about)
    {
        met.Clear();
        foreach (var thing in Sought.Shown)
            if (
                thing.IsMet
                && Vector2.Distance(thing.Object.Position.XY, about) <= MetReach
                && thing.ShownRect is { } seen
            )
                met.Add(seen);
    }

    /// <summary>The outdoor ground, whose water the followers keep out of and whose decks are to be seen; null for none.</summary>
    public Terrain? Outdoors => field ??= MainMap?.Object.Get<Terrain>();

    /// <summary>
    /// Where the follower being placed in the files may walk: on the map, no further ahead of the leader, the way he
    /// walks, than it is, since it could not overtake him to get there and would walk on his heels, and where its figure
    /// and bars cover no one to speak to and nothing to use that he passes or walks up to.
    /// </summary>
    Func<Vector2, bool> MayTrail =>
        field ??= at =>
            MayStandAt(at) && Vector2.Dot(at - trailFrom, trailHeading) <= trailAhead && !CoversWhatIsMet(at);

    Vector2 trailFrom,
        trailHeading;
    float trailAhead;

    /// <summary>
    /// Where a follower stands from the leader: gathered, its slot in the rings, spread so that no hero hides another;
    /// in files, near where the halt found it, spread alike. The leader's own offset is zero.
    /// </summary>
    public Vector2 StandOffset(Role hero)
    {
        if (hero == TeamLeader || TeamLeader is not { } leader)
            return Vector2.Zero;
        if (!standOffsets.ContainsKey(hero))
            SpreadBand(leader);
        return standOffsets.GetValueOrDefault(hero, hero.GatherMove ? hero.LocalStandPosition : Vector2.Zero);
    }

    /// <summary>
    /// Where a follower in files walks while the leader is steered: where trailing the head of its file brings it, or
    /// for a head, its own distance behind the leader, moved as a halted band is so that none walks over the leader's
    /// figure or under his crown. Made once a frame for the whole band.
    /// </summary>
    public Vector2 TrailPlace(Role hero)
    {
        if (trailFrame != Time.Frame && TeamLeader is { } leader)
            SpreadTrail(leader);
        var place = spread.IndexOf(hero);
        return place < 0 ? hero.GetPosition() : wishes[place].Wanted;
    }

    /// <summary>
    /// Gathered, the inner ring is spread first, then the outer; in files the nearest to the leader first, each closed
    /// up to him. Only files keep to the ground about him: the rings go wherever he goes.
    /// </summary>
    void SpreadBand(Role leader)
    {
        var centre = leader.GetPosition();
        Gather(leader, GatherState ? static hero => hero.LocalStandPosition.Length() : hero => hero.DistanceTo(leader));
        foreach (var (i, hero) in spread.Index())
        {
            var wanted = GatherState ? hero.LocalStandPosition : (hero.GetPosition() - centre).ClampedTo(HaltReach);
            wishes[i] = Wish(hero, centre + wanted);
        }
        // The rings go wherever he goes; the files keep to the ground, and off whom he came to.
        if (GatherState)
            BandSpread.Spread(leader.CrownedRect, wishes.AsSpan(0, spread.Count));
        else
        {
            GatherWhatIsMet(centre);
            for (var i = 0; i < spread.Count; i++)
            {
                placing = wishes[i].Shape;
                BandSpread.Spread(leader.CrownedRect, wishes.AsSpan(0, i + 1), MayStandBy, first: i);
            }
        }

        standOffsets.Clear();
        foreach (var (i, hero) in spread.Index())
            standOffsets[hero] = wishes[i].Wanted - centre;
        // The spread's wishes are no longer the files' walking places.
        trailFrame = -1;
    }

    /// <summary>
    /// The share of a walking follower's figure, about its middle, that no other may walk on while the band does not
    /// fight: figures that overlap at their edges read apart, and the files keep close. In a fight the band is left to
    /// crowd, as its foes are.
    /// </summary>
    const float WalkingCore = 0.7f;

    void SpreadTrail(Role leader)
    {
        trailFrame = Time.Frame;
        Gather(leader, hero => hero.DistanceTo(leader), files: true);
        var apart = !RoleList.Exists(static hero => hero is { IsLiving: true, Target: not null });
        (trailFrom, trailHeading) = (leader.GetPosition(), LeaderSteering.Normalized);
        GatherWhatIsMet(trailFrom);
        foreach (var (i, hero) in spread.Index())
        {
            trailAhead = Math.Max(0, Vector2.Dot(hero.GetPosition() - trailFrom, trailHeading));
            var (ahead, keep) = hero.ProfLeader
                ? (leader, hero.ProfLeaderStopDistance)
                : (ProfLeaderOf(hero.data.Table.ProfType) ?? leader, FileSpacing);
            var from = ahead.GetPosition();
            wishes[i] = Wish(hero, from + (hero.GetPosition() - from).ClampedTo(keep));
            // Each keeps its whole shape off the leader alone: kept off one another so as well, the files walked
            // spread wide and the band fell more often in the pilot's campaign.
            if (apart)
                wishes[i] = wishes[i] with { Core = Core(hero) };
            placing = wishes[i].Shape;
            BandSpread.Spread(leader.CrownedRect, wishes.AsSpan(0, i + 1), MayTrail, first: i);
        }
    }

    /// <summary>Fills <see cref="spread"/> with the living followers, in the order that they are spread.</summary>
    /// <param name="files">Only those in files, not those that keep to the rings.</param>
    void Gather(Role leader, Func<Role, float> order, bool files = false)
    {
        spread.Clear();
        foreach (var hero in RoleList)
        {
            if (!IsStanding(hero) || hero == leader || (files && hero.GatherMove))
                continue;
            var place = spread.FindIndex(placed => order(placed) > order(hero));
            spread.Insert(place < 0 ? spread.Count : place, hero);
        }
        if (wishes.Length < spread.Count)
            Array.Resize(ref wishes, spread.Count);
    }

    /// <summary>The middle of a follower's figure, with its feet at the origin.</summary>
    static Rect Core(Role hero)
    {
        var (figure, feet) = (hero.FigureRect, hero.GetPosition());
        return Rect.Around(figure.Center - feet, figure.Size * WalkingCore);
    }

    /// <summary>A follower's wish: what must be seen of it, with its feet at the origin, and where it would stand.</summary>
    static BandSpread.Wish Wish(Role hero, Vector2 wanted) => new(BandSpread.ShapeOf(hero), wanted);
}
