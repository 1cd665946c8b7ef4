using System.Runtime.InteropServices;
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Units;

/// <summary>
/// Keeps a speech bubble in the world readable and out of the way: on the screen, and off the battle's controls, its
/// speaker with its name and bars, the leader with his crown and bars, the prompts of what the leader may use (a shut
/// box's words among them) and the bubbles shown before it; and, where that leaves room by the speaker, off the rest of
/// the band and the monsters about, as the speaker's own pack. A bubble moved off its place turns its tail to its
/// speaker, a sign's to the sign itself; and while one of the band stands over a sign, or over one of the band who
/// speaks, the bubble goes beside her rather than over her head. One whose speaker is off the screen or under a control is hidden until the speaker is
/// seen again, so that no bubble waits at the edge for someone who is not there or points into a control. While it
/// shows, its speaker is drawn over those who stand just in front of it, so that a speaker in the thick of the band, or
/// a sign that the band stands on, is seen where the tail points. On the level's map the bubble stays over its speaker,
/// but for what keeps it whole inside the map's view.
/// </summary>
public sealed class BubblePlace : ComponentBase
{
    /// <summary>A speaker's figure is taken as this wide, in world units.</summary>
    const float SpeakerWidth = 0.9f;

    /// <summary>Between a bubble's place and the speaker's crown lies the tail, which may overlap the crown.</summary>
    const float TailRoom = 12;

    /// <summary>
    /// How far a bubble keeps from the leader, his crown and bars, in UI points: one that touches the crown reads as
    /// lying on it.
    /// </summary>
    const float LeaderRoom = 6;

    /// <summary>
    /// How far a bubble that keeps off those about its speaker may leave him, from the point its tail points at to its
    /// nearest edge, in UI points: about a figure's height, past which its tail no longer reads as his.
    /// </summary>
    const float ByTheSpeaker = 80;

    /// <summary>A tail keeps this far from the bubble's corners, which are round.</summary>
    const float CornerRoom = 22;

    /// <summary>The most that a tail leans from straight out of its edge, in degrees.</summary>
    const float MostLean = 55;

    /// <summary>The square of the least move worth making, so that a bubble at rest is not placed anew.</summary>
    const float LeastMoveSquared = 0.01f;

    /// <summary>How far within the screen, and off the controls, a hidden bubble's speaker comes before it shows again,
    /// in UI points, so that a speaker at the edge does not make it blink.</summary>
    const float ComeBackRoom = 12;

    /// <summary>
    /// How much nearer a speaker sorts while its bubble shows, in world units: past those who stand as close in front of
    /// it as the band stands about its leader.
    /// </summary>
    const float SpeakerLift = 1.2f;

    /// <summary>
    /// Where a tail points on a picture that speaks, such as a sign, up from its foot as a share of its height: on its
    /// board.
    /// </summary>
    const float OnTheBoard = 0.65f;

    /// <summary>Pictures drawn from this order up are marks over a thing, not the thing.</summary>
    const int MarkOrder = 90;

    static readonly List<BubblePlace> shown = [];
    static readonly List<Rect> inTheWay = [];

    /// <summary>The bubble itself.</summary>
    [Bound]
    public required Widget body;

    /// <summary>A child of the bubble, anchored at the middle of its bottom edge, drawn pointing down.</summary>
    [Bound]
    public Widget? tail;

    /// <summary>Where the bubble sits when nothing is in its way.</summary>
    Vector3 home;

    Vector2 tailHome;

    /// <summary>The last move off its place, in UI points.</summary>
    Vector2 shift;

    /// <summary>The typing of the line that the bubble last found its place for.</summary>
    Tween? placedFor;

    /// <summary>
    /// Where the rest of the band lies among what is in the way, and the air over those of them who stand over the
    /// speaker, each from the first to past the last.
    /// </summary>
    (int From, int To) band,
        overThem;

    Opacity? fade;

    /// <summary>What draws the speaker, with how much nearer each sorted before it spoke; null until it first speaks.</summary>
    List<(Renderer Renderer, float Bias)>? speakersLooks;

    /// <summary>The brief notices keep off speech, which so need not keep off them.</summary>
    static BubblePlace() => OffTheControls.AddSpeech = AddSpeech;

    /// <summary>The bubbles on screen, the earliest first.</summary>
    public static IReadOnlyList<BubblePlace> Shown => shown;

    /// <summary>Whether the speaker is in sight, and so the bubble too.</summary>
    public bool SpeakerSeen { get; private set; } = true;

    /// <summary>The bubble where it is now, in UI points; empty without a camera or while hidden.</summary>
    public Rect Seen => Camera.Main is { } camera && SpeakerSeen ? ToUI(camera, body.WorldRect) : default;

    /// <summary>The object that speaks: the first one above the bubble that is no part of a screen.</summary>
    public SceneObject Speaker
    {
        get
        {
            var speaker = Object;
            while (speaker is Widget && speaker.Parent is { } above)
                speaker = above;
            return speaker;
        }
    }

    /// <summary>What floats over the speaker: its name, its bars and the leader's crown count as the speaker.</summary>
    BaseHeadContrl? SpeakersHead => speakersHead ??= Object.GetInParents<BaseHeadContrl>();

    BaseHeadContrl? speakersHead;

    /// <summary>The bubble's place over the speaker, in the world.</summary>
    Vector2 HomeInTheWorld => Object.Parent is { } parent ? parent.ToWorld(home).XY : Object.Position.XY;

    /// <summary>What the bubble must not hide of its speaker, in the world: from its feet up to the bubble's place.</summary>
    public Rect SpeakerRect
    {
        get
        {
            var (feet, crown) = (Speaker.Position.XY, HomeInTheWorld);
            return Rect.Between(new(crown.X - SpeakerWidth / 2, feet.Y), new(crown.X + SpeakerWidth / 2, crown.Y));
        }
    }

    /// <summary>
    /// Where the tail points, in UI points: at home, just under the bubble's place over the speaker, and so from
    /// anywhere else. The bubble lives in the world, so its own points grow with the camera's zoom.
    /// </summary>
    Vector2 PointedAt(Camera camera)
    {
        var perPoint = body.Rect.Width / Math.Max(ToUI(camera, body.WorldRect).Width, 1);
        return Screen.ToUI(camera.WorldToScreen(HomeInTheWorld)) + tailHome / perPoint;
    }

    protected override void CpnAwake()
    {
        home = Object.LocalPosition;
        tailHome = tail?.At ?? Vector2.Zero;
    }

    protected override void CpnEnable() => shown.Add(this);

    protected override void CpnDisable()
    {
        shown.Remove(this);
        shift = Vector2.Zero;
        Reveal(true);
        BringSpeakerForward(false);
    }

    protected override void OnLateUpdate() => Place();

    /// <summary>Moves the bubble off whatever is in its way, as each frame does once the world has moved.</summary>
    internal void Place()
    {
        if (Camera.Main is not { } camera || Object.Parent is not { } parent)
            return;

        // The map looks through a camera of its own, with none of the battle's controls over it.
        if (Camera.Shown is { } map && map != camera)
        {
            KeepInTheMap(map);
            return;
        }

        // A hidden bubble is still placed, so that it shows where it belongs.
        // Both where its tail points and the speaker itself: a sign under a panel, its bubble's place just above it, would
        // be spoken for by nothing that shows, the tail pointing into the panel.
        var pointed = PointedAt(camera);
        var margin = SpeakerSeen ? 0 : ComeBackRoom;
        var middle = Screen.ToUI(camera.WorldToScreen(SpeakerRect.Center));
        Reveal(IsInSight(pointed, margin) && IsInSight(middle, margin));
        BringSpeakerForward(true);

        var homeAt = parent.ToWorld(home);
        var away = (Object.Position - homeAt).XY;
        var raise = RaiseOverMarks(camera, pointed);
        pointed += raise;
        var atHome = ToUI(camera, body.WorldRect with { X = body.WorldRect.X - away.X, Y = body.WorldRect.Y - away.Y });
        atHome = Moved(atHome, raise);
        var firm = GatherWhatIsInTheWay(camera);
        var picture = SpeakersPicture(camera, ref firm);
        var figure = picture ?? SpeakersFigure(camera);
        var board = figure is { } drawn ? OnItsBoard(drawn) : (Vector2?)null;
        var overIt = inTheWay.Count;
        var (covered, them) = figure is { } speaker
            ? KeepOffTheHeadsOverIt(camera, pointed, atHome, speaker, ref firm)
            : (false, default);
        overThem = (overIt, inTheWay.Count);
        var aim = covered || picture is not null ? board ?? pointed : pointed;
        if (picture is not null || !HoldsWhileTyping(atHome))
        {
            Span<Vector2> beside = stackalloc Vector2[3];
            shift = covered
                ? Clear(atHome, board!.Value, firm, BesideThem(atHome, them, board.Value, beside))
                : Clear(atHome, pointed, firm);
            if (figure is { } unit && (shift != Vector2.Zero || covered))
                shift = EndTheTailOnTheSpeaker(camera, atHome, aim, unit, firm);
        }

        var moved = raise + shift;
        var place = moved == Vector2.Zero ? home : parent.ToLocal(Shifted(homeAt, moved, camera));
        if (Vector3.DistanceSquared(place, Object.LocalPosition) > LeastMoveSquared)
            Object.LocalPosition = place;
        var atItsPlace = shift == Vector2.Zero && !covered;
        PointTail(Moved(atHome, shift), atItsPlace ? pointed : aim, atItsPlace);
    }

    /// <summary>
    /// Whether a unit's bubble that has found its place for the line it types keeps it while the words come, as the
    /// rest of the band shuffles about it: one that jumps as they come under it cannot be read. It still moves off all
    /// else that it keeps off, and to stay whole on the screen. A sign's bubble moves off the band walking past as ever.
    /// </summary>
    bool HoldsWhileTyping(Rect atHome)
    {
        var typing = Object.Get<BaseHeadDialog>()?.Typing;
        if (typing is null || typing != placedFor)
        {
            placedFor = typing;
            return false;
        }
        var at = Moved(atHome, shift);
        if (!KeepClear.Room.Contains(at.Min) || !KeepClear.Room.Contains(at.Max))
            return false;
        for (var i = 0; i < inTheWay.Count; i++)
        {
            var ofTheBand = (i >= band.From && i < band.To) || (i >= overThem.From && i < overThem.To);
            if (!ofTheBand && inTheWay[i].Overlaps(at))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The move found, or else the nearest to it of a few that set the bubble against its speaker, such that the tail
    /// of the moved bubble ends nearer the speaker than any other of the band: in a crowd, as about a cage, a tail that
    /// turns to its speaker across another ends on him, or between two heads, and a sign's, moved off the band walking
    /// past, ends on the sign and not on the nearest of them. The others are kept off as a must.
    /// </summary>
    /// <param name="figure">What draws the speaker, unit or picture, in UI points.</param>
    Vector2 EndTheTailOnTheSpeaker(Camera camera, Rect atHome, Vector2 aim, Rect figure, int firm)
    {
        var speaker = SpeakersHead?.ShownRect is { } marks ? figure.Union(ToUI(camera, marks)) : figure;
        if (TailEndsOn(camera, Moved(atHome, shift), aim, speaker))
            return shift;

        var headLevel = speaker.Y + speaker.Height * OnTheBoard - atHome.Center.Y;
        var over = speaker.Max.Y + TailRoom - atHome.Y;
        Span<Vector2> moves =
        [
            new(speaker.Center.X - atHome.Center.X, over),
            new(speaker.Center.X + CornerRoom - atHome.Max.X, over),
            new(speaker.Center.X - CornerRoom - atHome.X, over),
            new(speaker.X - TailRoom - atHome.Max.X, headLevel),
            new(speaker.Max.X + TailRoom - atHome.X, headLevel),
            new(speaker.Center.X - atHome.Center.X, speaker.Y - TailRoom - atHome.Max.Y),
        ];
        var (best, nearest) = (shift, float.PositiveInfinity);
        foreach (var move in moves)
        {
            var placed = Moved(atHome, move);
            var distance = Vector2.DistanceSquared(move, shift);
            if (
                distance < nearest
                && Within(placed, KeepClear.Room)
                && !OverlapsAny(placed.Grow(-1), CollectionsMarshal.AsSpan(inTheWay)[..firm])
                && TailEndsOn(camera, placed, aim, speaker)
            )
                (best, nearest) = (move, distance);
        }
        return best;
    }

    /// <summary>Whether the tail of a bubble placed so ends nearer its speaker than any other of the band.</summary>
    bool TailEndsOn(Camera camera, Rect bubble, Vector2 aim, Rect speaker)
    {
        if (Battle.Shown is not { } battle || tail is null)
            return true;

        var (at, _) = TailPlace(bubble, aim);
        var tip = new Vector2(bubble.Center.X, bubble.Y) + at * (bubble.Width / Math.Max(body.Rect.Width, 1));
        var his = Gap(tip, speaker);
        foreach (var hero in battle.RoleList)
        {
            if (hero is { IsLiving: true } && hero.Object != Speaker && Gap(tip, ToUI(camera, hero.SeenRect)) <= his)
                return false;
        }
        return true;
    }

    static float Gap(Vector2 point, Rect rect) => Vector2.Distance(point, Vector2.Clamp(point, rect.Min, rect.Max));

    static bool OverlapsAny(Rect rect, ReadOnlySpan<Rect> parts)
    {
        foreach (var part in parts)
        {
            if (part.Overlaps(rect))
                return true;
        }
        return false;
    }

    /// <summary>
    /// What draws a speaking picture, such as a sign, in UI points, which the bubble keeps clear of, whole. Null for a
    /// unit, whose bubble points at its head, and for what draws nothing.
    /// </summary>
    /// <param name="firm">How many of the parts in the way are a must, counting the picture.</param>
    Rect? SpeakersPicture(Camera camera, ref int firm)
    {
        if (speakersLooks is null || SpeakersHead is not null || SpeakersDrawing() is not { } picture)
            return null;

        var drawn = ToUI(camera, picture);
        inTheWay.Insert(firm++, drawn);
        return drawn;
    }

    /// <summary>
    /// What draws a speaking unit, in UI points, when it is not the leader: one of the band who stands over it, as the
    /// leader over a freed hero come up below him, is kept off as those over a sign are, so that the bubble goes beside
    /// them and not over their heads, its tail on them. Null for the leader and for a speaker that is no unit.
    /// </summary>
    Rect? SpeakersFigure(Camera camera) =>
        Object.GetInParents<ActorBase>() is { } actor && actor != Battle.Shown?.TeamLeader
            ? ToUI(camera, actor.BodyRect)
            : null;

    /// <summary>Where the tail of a moved bubble points on a speaking picture: on it, not at the air over it.</summary>
    static Vector2 OnItsBoard(Rect picture) => new(picture.Center.X, picture.Y + picture.Height * OnTheBoard);

    /// <summary>
    /// Whether any of the band stands over a speaking picture, between it and its bubble: the bubble's tail would point
    /// at their heads. If so, the bubble must keep off the air over each of them, as well as off what it kept off
    /// before, so that it goes beside them rather than over their heads, and points at the picture, drawn over them.
    /// </summary>
    /// <param name="firm">How many of the parts in the way are a must, counting those added.</param>
    /// <returns>Whether any does, and what they cover with the picture, in UI points.</returns>
    (bool Covered, Rect Them) KeepOffTheHeadsOverIt(
        Camera camera,
        Vector2 pointed,
        Rect atHome,
        Rect picture,
        ref int firm
    )
    {
        if (Battle.Shown is not { } battle)
            return (false, default);

        var half = ToUI(camera, SpeakerRect).Width / 2;
        var tailsWay = Rect.Between(
            new(pointed.X - half, pointed.Y),
            new(pointed.X + half, Math.Max(atHome.Y, pointed.Y))
        );
        var top = KeepClear.Room.Max.Y;
        var (covered, them) = (false, picture);
        foreach (var hero in battle.RoleList)
        {
            if (hero is not { IsLiving: true } || hero.Object == Speaker)
                continue;
            var seen = ToUI(camera, hero.SeenRect);
            if (!seen.Overlaps(tailsWay))
                continue;
            inTheWay.Insert(firm++, Rect.Between(seen.Min, new(seen.Max.X, Math.Max(top, seen.Max.Y))));
            (covered, them) = (true, them.Union(seen));
        }
        return (covered, them);
    }

    /// <summary>
    /// The moves that set the bubble just below a speaking picture, or level with its board beside those who stand
    /// over it, on either side: places the search past the sides of what is in the way may not reach.
    /// </summary>
    static ReadOnlySpan<Vector2> BesideThem(Rect atHome, Rect them, Vector2 board, Span<Vector2> moves)
    {
        var level = board.Y - atHome.Center.Y;
        moves[0] = new(board.X - atHome.Center.X, them.Y - TailRoom - atHome.Max.Y);
        moves[1] = new(them.X - TailRoom - atHome.Max.X, level);
        moves[2] = new(them.Max.X + TailRoom - atHome.X, level);
        return moves;
    }

    /// <summary>What draws the speaker itself, in the world, marks over it aside; null when nothing does.</summary>
    Rect? SpeakersDrawing()
    {
        Rect? seen = null;
        foreach (var (renderer, _) in speakersLooks!)
        {
            if (!renderer.IsRunning || renderer.Order >= MarkOrder)
                continue;
            var drawn = renderer switch
            {
                SpriteRenderer { LocalBounds: { IsEmpty: false } bounds } => bounds.Transformed(
                    renderer.Object.LocalToWorld
                ),
                Skeleton skeleton => skeleton.FigureBounds.Transformed(skeleton.Object.LocalToWorld),
                _ => (Rect?)null,
            };
            if (drawn is { } more)
                seen = seen?.Union(more) ?? more;
        }
        return seen;
    }

    /// <summary>
    /// The move off what is in the way, in UI points. What must stay clear is cleared wherever that takes the bubble;
    /// the rest of the band and the monsters only while the bubble stays by its speaker, for one moved past a follower
    /// who stands over him would hang over the follower, its tail on him.
    /// </summary>
    /// <param name="alsoTry">Moves weighed beside those found past the sides of what is in the way.</param>
    Vector2 Clear(Rect atHome, Vector2 pointed, int firm, ReadOnlySpan<Vector2> alsoTry = default)
    {
        var parts = CollectionsMarshal.AsSpan(inTheWay);
        var room = KeepClear.Room;
        var clear = Clearing.Move([atHome], parts, room, shift, firmParts: firm, alsoTry: alsoTry);
        var (width, height) = (atHome.Width + ByTheSpeaker, atHome.Height + ByTheSpeaker);
        var bySpeaker = Rect.Between(pointed - new Vector2(width, height), pointed + new Vector2(width, height));
        if (firm == parts.Length || Within(Moved(atHome, clear), bySpeaker))
            return clear;

        var firmMove = Clearing.Move([atHome], parts[..firm], room, shift, alsoTry: alsoTry);
        var near = bySpeaker.Union(Moved(atHome, firmMove)).Intersect(room);
        Span<Vector2> tries = stackalloc Vector2[2 + alsoTry.Length];
        (tries[0], tries[1]) = (firmMove, clear);
        alsoTry.CopyTo(tries[2..]);
        return Clearing.Move([atHome], parts, near, shift, firmParts: firm, alsoTry: tries);
    }

    /// <summary>
    /// How far the bubble rises, in UI points, so that the point of its tail comes no lower than the top of its
    /// speaker's name, bars or crown: a boss's name, or the leader's crown, stands higher than the bubble's place.
    /// </summary>
    Vector2 RaiseOverMarks(Camera camera, Vector2 pointed)
    {
        if (SpeakersHead?.ShownRect is not { } marks)
            return Vector2.Zero;
        var top = ToUI(camera, marks).Max.Y;
        return new(0, Math.Max(top - pointed.Y, 0));
    }

    /// <summary>
    /// Draws the speaker over those who stand just in front of it, or as it was. The leader is left to the battle, which
    /// draws him through his own band.
    /// </summary>
    void BringSpeakerForward(bool forward)
    {
        if (speakersLooks is null)
        {
            if (!forward)
                return;
            speakersLooks = [];
            // A unit sorts as one, and only the leader's is ever lifted else.
            if (Object.GetInParents<ActorBase>() is { } actor)
            {
                if (actor.SortRoot is { } group)
                    speakersLooks.Add((group, 0));
            }
            else
            {
                foreach (var renderer in Speaker.GetAllInChildren<Renderer>(includeInactive: true))
                {
                    if (!renderer.Object.IsWithin(Object))
                        speakersLooks.Add((renderer, renderer.DepthBias));
                }
            }
        }
        if (Battle.Shown?.TeamLeader is { } leader && Object.IsWithin(leader.Object))
            return;
        foreach (var (renderer, bias) in speakersLooks)
            renderer.DepthBias = forward ? bias + SpeakerLift : bias;
    }

    /// <summary>
    /// On the level's map the bubble stays over its speaker, moved only as far as keeps it whole inside the map's view
    /// and off the speaker, its tail turned to him; it hides while he is out of that view, as it does in the battle's.
    /// </summary>
    void KeepInTheMap(Camera map)
    {
        var pointed = PointedAt(map);
        Reveal(KeepClear.Room.Grow(SpeakerSeen ? 0 : -ComeBackRoom).Contains(pointed));
        var homeAt = Object.Parent!.ToWorld(home);
        var away = (Object.Position - homeAt).XY;
        var atHome = ToUI(map, body.WorldRect with { X = body.WorldRect.X - away.X, Y = body.WorldRect.Y - away.Y });
        var speaker = ToUI(map, SpeakerRect);
        shift = Clearing.Move(
            [atHome],
            [speaker with { Height = Math.Max(speaker.Height - TailRoom, 0) }],
            KeepClear.Room,
            shift
        );
        var place = shift == Vector2.Zero ? home : Object.Parent.ToLocal(Shifted(homeAt, shift, map));
        if (Vector3.DistanceSquared(place, Object.LocalPosition) > LeastMoveSquared)
            Object.LocalPosition = place;
        PointTail(Moved(atHome, shift), pointed, shift == Vector2.Zero);
    }

    /// <summary>Whether a point of the screen is on it and under no control, by a margin, in UI points.</summary>
    static bool IsInSight(Vector2 point, float margin)
    {
        if (!KeepClear.Room.Grow(-margin).Contains(point))
            return false;
        foreach (var control in KeepClear.Parts(withPassing: false))
        {
            if (control.Grow(margin).Contains(point))
                return false;
        }
        return true;
    }

    void Reveal(bool seen)
    {
        if (seen == SpeakerSeen)
            return;
        SpeakerSeen = seen;
        (fade ??= body.GetOrAdd<Opacity>()).Alpha = seen ? 1 : 0;
    }

    /// <returns>
    /// How many of the first are a must: the band's other members and the monsters, after them, are kept off only where
    /// there is room.
    /// </returns>
    int GatherWhatIsInTheWay(Camera camera)
    {
        inTheWay.Clear();
        band = default;
        inTheWay.AddRange(KeepClear.Parts(apartFrom: OffTheControls.Notices));

        var speaker = ToUI(camera, SpeakerRect);
        inTheWay.Add(speaker with { Height = Math.Max(speaker.Height - TailRoom, 0) });
        if (SpeakersHead?.ShownRect is { } marks)
            inTheWay.Add(ToUI(camera, marks));

        if (Battle.Shown is not { } battle)
            return inTheWay.Count;

        if (battle.TeamLeader is { } leader)
            inTheWay.Add(ToUI(camera, leader.SeenRect).Grow(LeaderRoom));
        foreach (var offered in battle.InteractiveList)
        {
            if (offered.GetTipsObject() is { ActiveInHierarchy: true } prompt)
                inTheWay.Add(ToUI(camera, prompt.PromptRect()));
        }
        var labels = HeadSpacing.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            // What a shut box says to the leader is a prompt too.
            if (labels[i] is SceneItemHead { KeepsOffLeader: true, WordsRect: { } words })
                inTheWay.Add(ToUI(camera, words));
        }
        foreach (var other in shown)
        {
            if (other == this)
                break;
            if (other.SpeakerSeen)
                inTheWay.Add(other.Seen);
        }

        var firm = inTheWay.Count;
        foreach (var hero in battle.RoleList)
        {
            if (hero is { IsLiving: true } && hero != battle.TeamLeader && hero.Object != Speaker)
                inTheWay.Add(ToUI(camera, hero.SeenRect));
        }
        band = (firm, inTheWay.Count);
        foreach (var found in battle.monsterSearch.TargetList)
        {
            if (found.IfAlive()?.Get<ActorBase>() is { IsLiving: true } monster && monster.Object != Speaker)
            {
                var figure = ToUI(camera, monster.DrawnFigureRect);
                if (figure.Overlaps(KeepClear.Room))
                    inTheWay.Add(figure);

                // A named monster's plate, his name and bars, is what the player watches through his fight.
                if (monster.HeadCtrl is { MarkRect: not null, ShownRect: { } plate } && ToUI(camera, plate) is var seen)
                {
                    if (seen.Overlaps(KeepClear.Room))
                        inTheWay.Add(seen);
                }
            }
        }

        // The names over loot are drawn over speech: a bubble beside a chest just opened would lie under them.
        for (var i = 0; i < labels.Count; i++)
        {
            if (labels[i] is not SceneItemHead { KeepsOffLeader: false, WordsRect: { } words })
                continue;
            var name = ToUI(camera, words);
            if (name.Overlaps(KeepClear.Room))
                inTheWay.Add(name);
        }
        return firm;
    }

    /// <summary>Where each bubble in sight shows, with the one who speaks it, in UI points.</summary>
    static void AddSpeech(List<Rect> rects)
    {
        if (Camera.Main is not { } camera || Camera.Shown != camera)
            return;
        foreach (var bubble in shown)
        {
            if (bubble.SpeakerSeen)
                rects.Add(bubble.Seen.Union(ToUI(camera, bubble.SpeakerRect)));
        }
    }

    /// <summary>
    /// Puts the tail on the edge of the bubble that faces the point and leans it toward it. The tail turns about
    /// its point, where its pivot is, so the point is placed from where its foot should meet the edge.
    /// </summary>
    void PointTail(Rect bubble, Vector2 pointed, bool atItsPlace)
    {
        if (tail is null)
            return;

        if (atItsPlace)
        {
            (tail.At, tail.LocalAngle) = (tailHome, 0);
            return;
        }

        (tail.At, tail.LocalAngle) = TailPlace(bubble, pointed);
    }

    /// <summary>Where the tail's point goes, in the bubble's own points from the middle of its bottom edge, and its turn.</summary>
    (Vector2 At, float Angle) TailPlace(Rect bubble, Vector2 pointed)
    {
        var (width, height) = (body.Rect.Width, body.Rect.Height);
        var perPoint = width / Math.Max(bubble.Width, 1);

        var (length, tuck) = (tail!.Rect.Height, tail.Rect.Height + tailHome.Y);
        var bottomMiddle = new Vector2(bubble.Center.X, bubble.Y);
        var to = (pointed - bottomMiddle) * perPoint;

        // The foot, measured from the middle of the bubble's bottom edge in the bubble's own points, and the way out.
        var (foot, facing) =
            pointed.Y < bubble.Y ? (new Vector2(Slide(to.X, width), tuck), 0f)
            : pointed.Y > bubble.Max.Y ? (new Vector2(Slide(to.X, width), height - tuck), 180f)
            : (
                new Vector2(Math.Sign(to.X) * (width / 2 - tuck), Slide(to.Y - height / 2, height) + height / 2),
                Math.Sign(to.X) * 90f
            );

        var lean = Maths.DeltaAngle(facing, (to - foot).Heading + 90);
        var angle = facing + Math.Clamp(lean, -MostLean, MostLean);
        var radians = angle * MathF.PI / 180;
        return (foot + length * new Vector2(MathF.Sin(radians), -MathF.Cos(radians)), angle);
    }

    /// <summary>A place along an edge of a length, kept off its round corners.</summary>
    static float Slide(float along, float length)
    {
        var room = Math.Max(length / 2 - CornerRoom, 0);
        return Math.Clamp(along, -room, room);
    }

    static Rect ToUI(Camera camera, Rect world) =>
        Rect.Between(Screen.ToUI(camera.WorldToScreen(world.Min)), Screen.ToUI(camera.WorldToScreen(world.Max)));

    static Vector3 Shifted(Vector3 world, Vector2 uiShift, Camera camera)
    {
        var from = Screen.ToUI(camera.WorldToScreen(world));
        return camera.ScreenToWorld(Screen.FromUI(from + uiShift)).WithZ(world.Z);
    }

    static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };
}
