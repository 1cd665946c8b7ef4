using System.Globalization;
using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Harness;

/// <summary>
/// Measures, frame by frame while a battle is played, how long each thing that the player must see lies under a
/// control: the band, the monsters that fight it, the monsters' traps, the ground that afflicts, whoever speaks, what
/// the camera seeks and the bridges' decks.
/// Beside the seconds under a control it counts those under one that has not given way (faded), the seconds that the
/// leader stands outside the room that the camera keeps the band's fight in, against an edge or in the top row, and
/// those that a hero, a monster that fights the band or, while the camera leans, an awake monster or a sought thing is
/// cut by the view's edge, and a goal (a cage, a chest, the exit) cut by it at all. A named monster is counted apart too,
/// asleep or awake, from the first frame that shows him and while he comes on. It also counts the times that the
/// view is widened and the seconds that it stays so, and the view's swings:
/// moves off the leader and back while he stands, and the seconds that a control stays faded with nothing under it.
/// </summary>
public sealed class Covered : IDisposable
{
    /// <summary>Monsters farther than this from the leader are not yet in the band's fight, in world units.</summary>
    const float FightRange = 9;

    /// <summary>A rectangle must run this far under a control to count, in UI points, so that a touch is not a cover.</summary>
    const float Depth = 6;

    /// <summary>
    /// An awake monster or a sought thing cut by the view's edge counts only while the camera leans further than this, in world units: what
    /// a lean pushes off, not what walking brings into view.
    /// </summary>
    const float LeanThatCuts = 0.5f;

    /// <summary>The name of a line of the gains.</summary>
    const string GainLine = "GainLine";

    /// <summary>What a control shows faded over, where nothing that is counted lies under it as the eye meets it.</summary>
    const string Bare = "bare";

    /// <summary>What a length of a bridge's deck is counted as: the way on, wherever it lies under a control.</summary>
    const string Way = "way ";

    /// <summary>Where a control that is out of sight for now comes back, which the camera keeps clear too.</summary>
    const string Away = "away ";

    /// <summary>Seconds between the samples that swings are sought in.</summary>
    const float SwingSample = 0.1f;

    /// <summary>The longest swing sought, out and back, in seconds.</summary>
    const float SwingSeconds = 3;

    /// <summary>A move of the view off the leader and back counts as a swing from this far, in world units.</summary>
    const float SwingThatCounts = 1.5f;

    /// <summary>The leader stands while he moves less than this within a swing, in world units.</summary>
    const float Standing = 0.5f;

    readonly Dictionary<(string Thing, string Control), Span> spans = [];

    /// <summary>What each sought thing is, as <see cref="Controls"/> names it: one of <see cref="Kinds"/>.</summary>
    readonly Dictionary<string, string> soughtKinds = [];

    /// <summary>The kinds of thing that <see cref="Controls"/> counts, in its order.</summary>
    static readonly string[] Kinds =
    [
        "band",
        "monster",
        "pickup",
        "chest",
        "sign",
        "exit",
        "way",
        "use",
        "speaker",
        "pool",
    ];

    /// <summary>Each length of the decks of the level's bridges, in the world, with what it is called; gathered once.</summary>
    List<(string Name, Rect Deck)>? decks;

    readonly List<(float When, Vector2 Off, Vector2 Leader)> samples = [];
    readonly List<string> swingLines = [];
    float nextSample;
    float swingsSum;
    int swings;

    /// <summary>How many times the view was widened, and the seconds that it was shown wider than asked.</summary>
    int widenings;
    float wide;
    bool wasWide;
    float lastSwing = float.NegativeInfinity;
    readonly HashSet<(string, string)> now = [];
    readonly HashSet<(string, string)> fadedNow = [];

    /// <summary>The controls that something counted lies under in this frame, as the eye meets it.</summary>
    readonly HashSet<Widget> overNow = [];

    /// <summary>How much of each control showed in the frame before, to tell one held faded from one coming back.</summary>
    readonly Dictionary<Widget, float> fadeBefore = [];
    float clock;

    readonly TestGame game;

    public Covered(TestGame game)
    {
        this.game = game;
        game.FrameEnded += Look;
    }

    /// <summary>Stops watching, so that the next battle of the same game can be watched apart.</summary>
    public void Dispose() => game.FrameEnded -= Look;

    /// <summary>Each thing that was under a control, with the control, the seconds in all and the longest stretch.</summary>
    public IEnumerable<string> Lines =>
        spans
            .Where(pair => pair.Value.Longest >= 0.3f)
            .OrderByDescending(pair => pair.Value.Longest)
            .Select(pair =>
                $"{pair.Key.Thing} under {pair.Key.Control}: longest {pair.Value.Longest:0.0}s ending {pair.Value.LongestEnd:0}s (lean {pair.Value.Lean:0.0}, clock {pair.Value.Now:0}), total {pair.Value.Total:0.0}s, unfaded {pair.Value.Unfaded:0.0}s"
            )
            .Concat(swingLines);

    /// <summary>
    /// The seconds under a control for each kind of thing (band, fighting, awake, named, pool, hazard, speaker, sought, edge),
    /// with those under one that had not given way: "band 1.2/0.3 sought 4.0/0.5". Whatever lay under a line of the
    /// gains is counted apart, as "log", and whatever lay where a control out of sight comes back as "away", but for the
    /// bridges' decks, which are counted as "way" wherever they lay; the seconds
    /// that a control showed faded over nothing counted as "bare"; the swings as "swing", their count and their sum in
    /// world units; and the times that the view was widened and the seconds that it was shown so, as "wide".
    /// </summary>
    public string Totals =>
        string.Join(
            ' ',
            spans
                .GroupBy(pair =>
                    pair.Key.Thing == Bare ? Bare
                    : pair.Key.Thing.StartsWith(Way, StringComparison.Ordinal) ? "way"
                    : pair.Key.Control.StartsWith(GainLine, StringComparison.Ordinal) ? "log"
                    : pair.Key.Control.StartsWith(Away, StringComparison.Ordinal) ? "away"
                    : pair.Key.Thing.Split(' ')[0]
                )
                .OrderBy(kind => kind.Key, StringComparer.Ordinal)
                .Select(kind =>
                    FormattableString.Invariant(
                        $"{kind.Key} {kind.Sum(pair => pair.Value.Total):0.0}/{kind.Sum(pair => pair.Value.Unfaded):0.0}"
                    )
                )
                .Append(FormattableString.Invariant($"swing {swings}/{swingsSum:0.0}"))
                .Append(FormattableString.Invariant($"wide {widenings}/{wide:0.0}"))
        );

    /// <summary>
    /// For each control, by its name and the part of the screen that it stands in, the seconds that each kind of thing
    /// lay under it, with those under it while it had not given way: "Column top-right: band 0.0/0.0 monster 3.1/0.4
    /// pickup 1.2/0.3 ...". The kinds are the band, the
    /// monsters (fighting or awake, a named one among them), the pick-ups, the chests and cages, the signs and shrines, the exit, the
    /// bridges' decks, the
    /// things to use (a tree to fell, a lever, a bridge to mend, someone to speak to), whoever speaks, and the pools and
    /// hazards. The controls come in the order of their seconds in all, most first.
    /// </summary>
    public IEnumerable<string> Controls =>
        spans
            .Where(pair => Kind(pair.Key.Thing) is not null)
            .GroupBy(pair => Where(pair.Key.Control))
            .OrderByDescending(control => control.Sum(pair => pair.Value.Total))
            .Select(control =>
                $"{control.Key}: "
                + string.Join(
                    ' ',
                    Kinds.Select(kind =>
                        Seconds(control, kind) is var (total, unfaded)
                            ? FormattableString.Invariant($"{kind} {total:0.0}/{unfaded:0.0}")
                            : ""
                    )
                )
            );

    /// <summary>The seconds that a kind of thing of <see cref="Controls"/> lay under any control, in all and unfaded.</summary>
    public (float Total, float Unfaded) Under(string kind) =>
        Kinds.Contains(kind) ? Seconds(spans, kind) : throw new ArgumentException($"There is no kind {kind}.");

    (float Total, float Unfaded) Seconds(
        IEnumerable<KeyValuePair<(string Thing, string Control), Span>> under,
        string kind
    )
    {
        var (total, unfaded) = (0f, 0f);
        foreach (var (key, span) in under)
        {
            if (Kind(key.Thing) == kind)
                (total, unfaded) = (total + span.Total, unfaded + span.Unfaded);
        }
        return (total, unfaded);
    }

    /// <summary>
    /// A control by its name and the part of the screen that its middle stands in, such as "Column top-right": it moves
    /// a little as it grows, and two on the screen may have one name.
    /// </summary>
    static string Where(string control)
    {
        var at = control.LastIndexOf('(');
        if (at < 0 || control[(at + 1)..^1].Split(',') is not [var x, var y])
            return control;
        var name = control[..at];
        var (across, up) = (float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture));
        var (third, tall) = (Screen.UIRect.Width / 6, Screen.UIRect.Height / 6);
        var row =
            up > tall ? "top"
            : up < -tall ? "bottom"
            : "middle";
        var column =
            across < -third ? "left"
            : across > third ? "right"
            : "";
        return $"{name} {row}{(column == "" ? "" : "-" + column)}";
    }

    /// <summary>The kind that <see cref="Controls"/> counts a thing under; null for what lies under no control.</summary>
    string? Kind(string thing) =>
        thing.Split(' ')[0] switch
        {
            "band" or "entrance" => "band",
            "fighting" or "awake" => "monster",
            "sought" or "landmark" => soughtKinds.GetValueOrDefault(thing, "use"),
            "speaker" => "speaker",
            "pool" or "hazard" => "pool",
            "way" => "way",
            _ => null,
        };

    /// <summary>
    /// Each straight length of a bridge's deck, as the box round it with its rails, named after the bridge's middle: a
    /// bridge counts once under a control, however many of its lengths lie there.
    /// </summary>
    static IEnumerable<(string, Rect)> Decks(Battle battle)
    {
        const float Rails = 0.35f;
        if (battle.MainMap?.Object.Get<Terrain>() is not { } terrain)
            yield break;
        var origin = terrain.Object.Position.XY;
        foreach (var (line, width) in terrain.Plan.Decks)
        {
            var middle = (line[0] + line[^1]) / 2 + origin;
            var name = FormattableString.Invariant($"{Way}deck@{middle.X:0},{middle.Y:0}");
            foreach (var (a, b) in line.Zip(line.Skip(1)))
                yield return (name, Rect.Between(a + origin, b + origin).Grow(width / 2 + Rails));
        }
    }

    static string KindOf(Sought sought)
    {
        var item = sought.Object.GetInParents<ItemEntity>();
        return sought.framed || sought.Object.GetInParents<PassPoint>() is not null ? "exit"
            : sought.landmark ? "sign"
            : sought.goal || item is { ItemType: ItemEntity.ItemEntityType.TreasureBox } ? "chest"
            : item is not null ? "pickup"
            : "use";
    }

    void Look()
    {
        if (Battle.Shown is not { TeamLeader: { } leader } battle || Camera.Main is not { } camera)
            return;
        if (LogicSceneBase.LogicCamera is not { } follower)
            return;
        var delta = Time.Delta;
        if (delta == 0)
            return;
        var when = clock += delta;
        // A glide is the camera's own show, which the lean leaves alone; a vehicle carries the band, which is seen as
        // on foot, and while a boss comes on the band is still to be seen.
        var custom = follower.CustomTarget.IfAlive();
        if (custom?.Get<Vehicle>() is not null)
            custom = null;
        if (follower.CameraStop || custom is not null && custom.Get<Monster>() is null)
            return;

        now.Clear();
        fadedNow.Clear();
        overNow.Clear();
        var looking = follower.Object.Position.XY;
        var lean = follower.ShownLean.Length();
        var isWide = follower.Widened > 1.01f;
        if (isWide)
            (wide, widenings) = (wide + delta, wasWide ? widenings : widenings + 1);
        wasWide = isWide;
        if (custom is null && when >= nextSample)
        {
            nextSample = when + SwingSample;
            Swing(when, looking - leader.Position.XY, leader.Position.XY);
        }
        var zoom = Screen.Height / (2 * camera.Size);
        if (
            custom is null
            && Seen(leader.BodyRect) is var shown
            && !(BandFraming.Room.Contains(shown.Min) && BandFraming.Room.Contains(shown.Max))
        )
            Note(("edge leader", "the room"), faded: false);
        foreach (var hero in battle.RoleList)
        {
            if (!hero.IsLiving)
                continue;
            Check((custom is null ? "band " : "entrance ") + hero.Object.Name, hero.BodyRect);
            Cut($"cut-band {hero.Object.Name}", hero.BodyRect);
        }
        // A named monster, a boss, is seen from his first shown frame, asleep or awake, and while he comes on.
        foreach (var found in battle.monsterSearch.TargetList)
        {
            if (found.IfAlive()?.Get<Monster>() is { IsLiving: true, Named: true } boss)
            {
                Check($"named {boss.Object.Name}", boss.DrawnBodyRect);
                Cut($"cut-named {boss.Object.Name}", boss.DrawnBodyRect);
            }
        }
        if (custom is not null)
        {
            Tally();
            return;
        }
        foreach (var found in battle.monsterSearch.TargetList)
        {
            if (found.IfAlive()?.Get<ActorBase>() is not { IsLiving: true } monster)
                continue;
            var near = Vector2.Distance(monster.Position.XY, leader.Position.XY) < FightRange;
            if (monster.Target is Role && near)
            {
                Check($"fighting {monster.Object.Name}", monster.DrawnBodyRect);
                Cut($"cut-fight {monster.Object.Name}", monster.DrawnBodyRect);
            }
            else if (!monster.ActorSleep)
            {
                Check($"awake {monster.Object.Name}", monster.DrawnBodyRect);
                if (lean > LeanThatCuts)
                    Cut($"cut-awake {monster.Object.Name}", monster.DrawnBodyRect);
            }
        }
        foreach (var trap in SkillTrapEffect.Laid)
        {
            if (trap is { IsInit: true, roleType: ActorType.Monster } && BandFraming.Ground(trap.Object) is { } laid)
                Check($"pool {trap.Object.Name}", laid);
        }
        foreach (var area in TrapArea.Afflicting)
        {
            if (BandFraming.Ground(area.Object) is { } ground)
                Check($"hazard {area.Object.Name}@{area.Object.Position.X:0},{area.Object.Position.Y:0}", ground);
        }
        for (var i = 0; i < BubblePlace.Shown.Count; i++)
            Check($"speaker {BubblePlace.Shown[i].Speaker.Name}", BubblePlace.Shown[i].SpeakerRect);
        decks ??= [.. Decks(battle)];
        foreach (var (name, deck) in decks)
            Check(name, deck);
        foreach (var sought in Sought.Shown)
        {
            if (sought.SeenRect is { } seen)
            {
                var o = sought.Object;
                var thing =
                    $"{(sought.landmark ? "landmark" : "sought")} {o.Name}@{o.Position.X:0},{o.Position.Y:0}<{o.Parent?.Name}";
                if (!soughtKinds.ContainsKey(thing))
                    soughtKinds[thing] = KindOf(sought);
                Check(thing, seen, eye: (sought.ShownRect, true));
                if (lean > LeanThatCuts)
                    Cut($"cut-sought {o.Name}@{o.Position.X:0},{o.Position.Y:0}", seen);
                if (sought.goal)
                    Cut($"cut-goal {o.Name}@{o.Position.X:0},{o.Position.Y:0}", seen);
            }
        }

        // A bubble is read where it stands, and a control over it gives way as over its speaker.
        for (var i = 0; i < BubblePlace.Shown.Count; i++)
        {
            if (BubblePlace.Shown[i].Seen is { IsEmpty: false } bubble)
                MeetsBubble(bubble);
        }

        // A control that stays faded with nothing counted under it, as the eye meets it, faded over nothing; one that
        // is on its way back, once what lay under it has gone, is not held faded.
        foreach (var part in KeepClear.Shown)
        {
            var fade = part.Get<KeepClear>()?.Fade ?? 1;
            var rising = fadeBefore.TryGetValue(part, out var before) && fade > before;
            fadeBefore[part] = fade;
            if (!overNow.Contains(part) && Faded(part) && !rising)
                Note((Bare, $"{part.Name}({part.WorldRect.Center.X:0},{part.WorldRect.Center.Y:0})"), faded: true);
        }

        Tally();

        void Tally()
        {
            foreach (var (key, span) in spans)
            {
                if (now.Contains(key))
                    span.Add(delta, when, lean, !fadedNow.Contains(key));
                else
                    span.Break();
            }
        }

        Rect Seen(Rect world) => new((world.Min - looking) * zoom, world.Size * zoom);

        // What the eye meets of it, where that may be less than all that is counted, or nothing.
        void Check(string thing, Rect world, (Rect? Shown, bool Given) eye = default)
        {
            var seen = Seen(world);
            if (!seen.Overlaps(Screen.UIRect.Grow(-Depth)))
                return;
            Rect? met =
                !eye.Given ? seen
                : eye.Shown is { } shown ? Seen(shown)
                : null;
            foreach (var part in KeepClear.Shown.Concat(KeepClear.PassingShown))
            {
                var control = part.WorldRect.Grow(-Depth / 2);
                if (control.Width <= 0 || control.Height <= 0)
                    continue;
                // What the player comes for fades a control beside it too, where that reads as the control's own.
                var beside = eye.Given ? part.Get<KeepClear>()?.against ?? 0 : 0;
                if (met is { } meets && control.Grow(beside).Overlaps(meets.Grow(-Depth / 2)))
                    overNow.Add(part);
                if (!control.Overlaps(seen.Grow(-Depth / 2)))
                    continue;
                Note((thing, $"{part.Name}({part.WorldRect.Center.X:0},{part.WorldRect.Center.Y:0})"), Faded(part));
            }
            foreach (var part in KeepClear.AwayShown)
            {
                var control = part.WorldRect.Grow(-Depth / 2);
                if (control.Overlaps(seen.Grow(-Depth / 2)))
                    Note((thing, $"{Away}{part.Name}"), faded: false);
            }
        }

        void MeetsBubble(Rect bubble)
        {
            foreach (var part in KeepClear.Shown)
            {
                if (part.WorldRect.Grow(-Depth / 2).Overlaps(bubble.Grow(-Depth / 2)))
                    overNow.Add(part);
            }
        }

        // Part in view and part beyond its edge.
        void Cut(string thing, Rect world)
        {
            var seen = Seen(world);
            var view = Screen.UIRect;
            if (seen.Overlaps(view) && !(view.Contains(seen.Min) && view.Contains(seen.Max)))
                Note((thing, "the edge"), faded: false);
        }

        static bool Faded(Widget part) => part.Get<KeepClear>() is { Fade: < 1 - (1 - KeepClear.FadedAlpha) / 2 };

        void Note((string, string) key, bool faded)
        {
            if (now.Add(key) && !spans.ContainsKey(key))
                spans[key] = new Span();
            if (faded)
                fadedNow.Add(key);
        }
    }

    /// <summary>
    /// Adds a sample of where the view looks off the leader, and counts a swing where, within the last few seconds in
    /// which he stood, it went some way off and came back as far.
    /// </summary>
    void Swing(float when, Vector2 off, Vector2 at)
    {
        samples.Add((when, off, at));
        samples.RemoveAll(sample => sample.When < when - SwingSeconds);
        var (largest, from) = (0f, 0f);
        for (var first = samples.Count - 1; first >= 0; first--)
        {
            if (Vector2.Distance(samples[first].Leader, at) > Standing)
                break;
            for (var middle = first + 1; middle < samples.Count - 1; middle++)
            {
                var swing = Math.Min(
                    Vector2.Distance(samples[middle].Off, samples[first].Off),
                    Vector2.Distance(samples[middle].Off, off)
                );
                if (swing > largest)
                    (largest, from) = (swing, samples[first].When);
            }
        }
        if (largest < SwingThatCounts || from < lastSwing)
            return;
        (lastSwing, swings, swingsSum) = (when, swings + 1, swingsSum + largest);
        swingLines.Add(
            FormattableString.Invariant($"swing of {largest:0.0} from {from:0.0}s to {when:0.0}s (clock {Time.Now:0})")
        );
    }

    sealed class Span
    {
        float running;

        public float Total { get; private set; }

        /// <summary>Seconds under a control that had not given way.</summary>
        public float Unfaded { get; private set; }
        public float Longest { get; private set; }
        public float LongestEnd { get; private set; }

        /// <summary>How far the view leaned off the leader as the longest stretch ended, in world units.</summary>
        public float Lean { get; private set; }

        public float Now { get; private set; }

        public void Add(float seconds, float when, float lean, bool unfaded)
        {
            running += seconds;
            Total += seconds;
            if (unfaded)
                Unfaded += seconds;
            if (running > Longest)
                (Longest, LongestEnd, Lean, Now) = (running, when, lean, Time.Now);
        }

        public void Break() => running = 0;
    }
}
