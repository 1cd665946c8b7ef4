using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Units;

public enum ActorHeadType
{
    Hero = 0,
    Monster = 1,

    /// <summary>A monster with armour.</summary>
    Boss = 2,
}

/// <summary>All that floats over a unit. A template holds only the parts that its kind of unit uses.</summary>
public sealed class BaseHeadContrl : ComponentBase, ISpacedHead
{
    [Bound]
    public Canvas? canvas;

    /// <summary>Lies over the bars of every unit, so that no bar hides a number.</summary>
    [Bound]
    public Canvas? numberLayer;

    [Bound]
    public BaseHeadHp? heroHp;

    [Bound]
    public BaseHeadHp? monsterHp;

    [Bound]
    public BaseHeadHp? BossHp;

    /// <summary>The speech bubble, made at the unit's first words: few units ever speak, and a crowd's heads are copied as it arrives.</summary>
    [Bound]
    public Template? DialogPrefab;

    [Bound]
    public BaseHeadExp? expCtrl;

    [Bound]
    public BaseHeadText? headText;

    [Bound]
    public HeadDurable? durableCtrl;

    [Bound]
    public HeadElement? elementCtrl;

    [Bound]
    public Text? NameLabel;

    [Bound]
    public Template? TeamLeaderPrefab;

    [Bound]
    public Template? GuardTagPrefab;

    [Bound]
    public Template? SummonTagPrefab;

    [Bound]
    public Template? StoryTagPrefab;

    [Bound]
    public required SceneObject TagRoot;

    /// <summary>
    /// Where the leader's crown sits: on his own head, under his bars, so that a follower who walks just behind him
    /// never seems to wear it. Without it the crown sits with the other tags.
    /// </summary>
    [Bound]
    public SceneObject? TeamLeaderRoot;

    /// <summary>Where every tag but the leader's sits within <see cref="TagRoot"/>.</summary>
    [Bound]
    public Vector3 HeightPos = new(0, 1.3f, 0);

    /// <summary>The room kept about the leader's head, as a share of his crown's height.</summary>
    const float CrownRoomShare = 0.5f;

    BaseHeadDialog? dialog;
    SceneObject? TeamLeaderObj;
    SceneObject? GuardObj;
    SceneObject? SummonTagObj;
    SceneObject? StoryTagObj;
    ActorHeadType headType;

    /// <summary>How high the head sits over the unit, in the unit's units.</summary>
    float height;

    /// <summary>How far above that it has risen to keep clear of its neighbours, in world units.</summary>
    float lift;

    /// <summary>How far a hero's bars have moved across to keep clear of her neighbours', in world units.</summary>
    float shift;

    /// <summary>Where a hero's bars sit on the canvas before any move across.</summary>
    Vector2 barsAt;

    /// <summary>Where the tags sit on the canvas before any move across.</summary>
    Vector2 tagsAt;

    /// <summary>The canvas's own scale, at which a unit of it is a UI point at the battle camera's usual zoom.</summary>
    Vector3 canvasScale = Vector3.One;

    static int magnifiedIn = -1;

    BaseHeadHp? Bars =>
        headType switch
        {
            ActorHeadType.Hero => heroHp,
            ActorHeadType.Monster => monsterHp,
            ActorHeadType.Boss => BossHp,
            _ => null,
        };

    /// <summary>Whether it floats over a hero, of the band or its escort.</summary>
    public bool IsHero => headType == ActorHeadType.Hero;

    /// <summary>Only heroes show energy and shields.</summary>
    BaseHeadHp? HeroBars => headType == ActorHeadType.Hero ? heroHp : null;

    public void InitHP(int maxHp, ActorHeadType type)
    {
        headType = type;
        Bars?.Init(maxHp, autoHide: true);
    }

    public void AddHp(int addval) => Bars?.AddHp(addval);

    public void UpdateHpValue(int curHp, int maxHp) => Bars?.UpdateValue(curHp, maxHp);

    public void PopDmg(int dmg, DmgType type, int shield) => Bars?.PopDmg(dmg, type, shield);

    public void InitEnergy(int release) => Bars?.Initenergy(release);

    public void UpdateEnergy(int val) => HeroBars?.UpdateEnergy(val);

    public void AddEnergy(int addVal, bool showtext) => HeroBars?.AddEnergy(addVal, showtext);

    public void InitShield(int shield, int maxHp) => HeroBars?.InitShield(shield, maxHp);

    public void UpdateShield(int value) => HeroBars?.UpdateShield(value);

    /// <summary>Null for a head without a bubble.</summary>
    public BaseHeadDialog? DialogCtrl =>
        dialog ??= canvas is null ? null : DialogPrefab?.Instantiate(canvas.Object).Get<BaseHeadDialog>();

    public float GetHeight() => canvas is null ? 0 : height;

    public void SetHeight(float value)
    {
        height = value;
        numberLayer?.Object.LocalPosition = new Vector3(0, height, 0);
        Place();
    }

    /// <summary>
    /// Where the bars that show now, the name and the crown would lie without any lift, in the world; null while
    /// none of them shows. Only these count: the rest of a head may overlap a neighbour's.
    /// </summary>
    Rect? ISpacedHead.RestingRect => Resting(out _);

    /// <summary>Where the bars that show, the name and the crown lie in the world as they are drawn now, lift and all.</summary>
    public Rect? ShownRect => Lifted(Resting(out _));

    /// <summary>
    /// The resting place found as the bars were last spaced: what they are spaced from, and what all that rises clear
    /// of them later in the frame reads.
    /// </summary>
    Rect? restingAsSpaced;

    /// <summary>The frame that <see cref="restingAsSpaced"/> was found in.</summary>
    int spacedIn = -1;

    /// <summary>
    /// <see cref="ISpacedHead.RestingRect"/> as the bars are spaced, with whether a name, the crown or a tag shows
    /// (<see cref="MarkRect"/>), kept for what reads it later in the frame.
    /// </summary>
    internal Rect? RestingAsSpaced(out bool marked)
    {
        var resting = Resting(out marked);
        (restingAsSpaced, spacedIn) = (resting, Time.Frame);
        return resting;
    }

    /// <summary>
    /// <see cref="ShownRect"/> from the resting place found as the bars were spaced in this frame, lifted and moved
    /// across as they were then placed: the heads over a crowd are not all read again for the names of loot and the
    /// numbers that rise clear of them. Before the bars are spaced, or for one not spaced, as it is now.
    /// </summary>
    internal Rect? ShownAsSpaced => spacedIn == Time.Frame ? Lifted(restingAsSpaced) : ShownRect;

    Rect? Resting(out bool marked)
    {
        Rect? bars = null;
        if (Bars is { Object.ActiveInHierarchy: true, HpBar: { } health } shownBars)
        {
            bars = health.Widget.WorldRect;
            if (shownBars.EnergyBar is { Object.ActiveInHierarchy: true } energy)
                bars = bars.Value.Union(energy.Widget.WorldRect);
            bars = bars.Value with { X = bars.Value.X - shift };
        }
        var (nameAndCrown, tags) = (NameAndCrown, TagsRect);
        marked = nameAndCrown is not null || tags is not null;
        // A monster's head moves across whole, name and all.
        if (!IsHero && nameAndCrown is { } name)
            nameAndCrown = name with { X = name.X - shift };
        var rect = Union(bars, nameAndCrown);
        if (tags is { } shownTags)
            rect = Union(rect, shownTags with { X = shownTags.X - shift });
        return rect is { } shown ? shown with { Y = shown.Y - lift } : null;
    }

    Rect? Lifted(Rect? resting) => resting is { } at ? at with { X = at.X + shift, Y = at.Y + lift } : null;

    /// <summary>
    /// Where the unit's name, the leader's crown and the tags over it, as the shield of a hero in the band's care, lie in
    /// the world, as they are now, should any show: what no neighbour's bar nor any floating number may cover, and what
    /// lies on no neighbour's name.
    /// </summary>
    public Rect? MarkRect => Union(NameAndCrown, TagsRect);

    Rect? NameAndCrown
    {
        get
        {
            Rect? mark = null;
            if (NameLabel is { Object.ActiveInHierarchy: true, Value.Length: > 0 } name)
                mark = name.WordsRect();
            if (TeamLeaderObj is Widget { ActiveInHierarchy: true } crown)
                mark = Union(mark, crown.WorldRect);
            return mark;
        }
    }

    /// <summary>Where the tags that show lie in the world, as they are drawn now; they move across with a hero's bars.</summary>
    Rect? TagsRect
    {
        get
        {
            if (!TagRoot.ActiveInHierarchy)
                return null;
            Rect? tags = null;
            foreach (var tag in (ReadOnlySpan<SceneObject?>)[GuardObj, StoryTagObj, SummonTagObj])
            {
                if (tag is Widget { ActiveInHierarchy: true } shown)
                    tags = Union(tags, shown.WorldRect);
            }
            return tags;
        }
    }

    static Rect? Union(Rect? a, Rect? b) => a is { } first ? (b is { } second ? first.Union(second) : first) : b;

    /// <summary>
    /// Where the leader's head rests, with room about his crown that no other head may take, in the world: null for any
    /// other head, or while the crown is hidden.
    /// </summary>
    public Rect? CrownRoom
    {
        get
        {
            if (TeamLeaderObj is not Widget { ActiveInHierarchy: true } crown)
                return null;
            var room = crown.WorldRect.Grow(CrownRoomShare * crown.WorldRect.Height);
            room = room with { Y = room.Y - lift };
            return ((ISpacedHead)this).RestingRect is { } head ? head.Union(room) : room;
        }
    }

    float ISpacedHead.Lift
    {
        get => lift;
        set
        {
            lift = value;
            Place();
        }
    }

    /// <summary>Only a hero's bars move aside: a name, and the crown over the leader's, who never moves, stay over their figure.</summary>
    bool ISpacedHead.MovesAside => IsHero;

    float ISpacedHead.Shift
    {
        get => shift;
        set
        {
            shift = value;
            if (IsHero)
                PlaceBars();
            else
                Place();
        }
    }

    protected override void CpnAwake()
    {
        canvasScale = canvas?.Object.LocalScale ?? Vector3.One;
        if (heroHp?.Object is Widget bars)
            barsAt = bars.At;
        if (TagRoot is Widget tags)
            tagsAt = tags.At;
    }

    protected override void CpnEnable() => HeadSpacing.Bars.Add(this);

    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        if (shift != 0)
            ((ISpacedHead)this).Shift = 0;
        (headType, height, lift) = (default, 0, 0);
        (restingAsSpaced, spacedIn) = (null, -1);
    }

    protected override void CpnDisable()
    {
        HeadSpacing.Bars.Remove(this);
        HeadMarks.Remove(this);
    }

    protected override void OnLateUpdate()
    {
        MagnifyAll();
        HeadSpacing.Bars.SpaceOut();
        FloatingNumbers.Advance();
    }

    /// <summary>Keeps every head readable, once a frame, before they are spaced.</summary>
    static void MagnifyAll()
    {
        if (magnifiedIn == Time.Frame)
            return;
        magnifiedIn = Time.Frame;

        var heads = HeadSpacing.Bars;
        var magnifiers = new SteadySize.Magnifiers(Camera.Main);
        for (var i = 0; i < heads.Count; i++)
            (heads[i] as BaseHeadContrl)?.Magnify(ref magnifiers);
    }

    /// <summary>
    /// Draws the head larger while the camera is drawn back, as for a boss, so that its bars, its name and the leader's
    /// crown are never smaller on the screen than at the camera's usual zoom.
    /// </summary>
    void Magnify(ref SteadySize.Magnifiers magnifiers)
    {
        if (canvas is not null)
            SteadySize.Keep(canvas.Object, canvasScale, ref magnifiers);
    }

    void PlaceBars()
    {
        if (heroHp?.Object is not Widget bars || canvas is null)
            return;
        var worldPerPoint = (canvas.Object.ToWorld(Vector3.UnitX) - canvas.Object.ToWorld(Vector3.Zero)).X;
        var across = worldPerPoint > 0 ? shift / worldPerPoint : 0;
        bars.At = barsAt with { X = barsAt.X + across };
        if (TagRoot is Widget tags)
            tags.At = tagsAt with { X = tagsAt.X + across };
    }

    void Place()
    {
        var worldPerLocal = (Object.ToWorld(Vector3.UnitY) - Object.ToWorld(Vector3.Zero)).Y;
        var raised = worldPerLocal > 0 ? lift / worldPerLocal : 0;
        // Only a monster's head moves across whole: a hero's bars move within it, leaving her crown and tags on her.
        var worldPerAcross = (Object.ToWorld(Vector3.UnitX) - Object.ToWorld(Vector3.Zero)).X;
        var across = !IsHero && worldPerAcross != 0 ? shift / worldPerAcross : 0;
        canvas?.Object.LocalPosition = new Vector3(across, height + raised, 0);
    }

    public void SetActorName(string key)
    {
        NameLabel?.SetText(key);
        HeadMarks.Add(this);
    }

    public void ShowTeamLeader()
    {
        ShowTag(ref TeamLeaderObj, TeamLeaderPrefab, Vector3.Zero, TeamLeaderRoot);
        HeadMarks.Add(this);
    }

    public void HideTeamLeader() => TeamLeaderObj?.Active = false;

    public void ShowGuardTag()
    {
        ShowTag(ref GuardObj, GuardTagPrefab, HeightPos);
        HeadMarks.Add(this);
    }

    public void HideGuardTag() => GuardObj?.Active = false;

    public void ShowSummonTag() => ShowTag(ref SummonTagObj, SummonTagPrefab, HeightPos);

    public void ShowStoryTag()
    {
        ShowTag(ref StoryTagObj, StoryTagPrefab, HeightPos);
        HeadMarks.Add(this);
    }

    public void HideStoryTag() => StoryTagObj?.Active = false;

    /// <summary>Hides all but the numbers that are still floating.</summary>
    public void HideHead()
    {
        heroHp?.HideHp();
        monsterHp?.HideHp();
        BossHp?.HideHp();
        dialog?.HideNow();
        durableCtrl?.Hide();
        elementCtrl?.Hide();
        expCtrl?.Object.Active = false;
        NameLabel?.Object.Active = false;
        TagRoot.Active = false;
        TeamLeaderRoot?.Active = false;
    }

    void ShowTag(ref SceneObject? tag, Template? template, Vector3 place, SceneObject? root = null)
    {
        tag ??= template?.Instantiate(root ?? TagRoot);
        tag?.LocalPosition = place;
        tag?.Active = true;
    }
}
