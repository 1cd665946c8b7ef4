using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

/// <summary>
/// Offers a soul item just picked up in battle for wearing on the spot. It opens where it hides least of the field,
/// never over the band where any open place is clear of it (where none is, it opens folded), and there it stays while
/// open, so that the player who reaches for Wear finds it where it came up: what comes under it afterwards, the band
/// walking on among it, shows through it as it fades. Once it has been open a moment and the leader walks on, or
/// something that the player must see lies under it, the card folds to its icon over a Wear button of its own, at the
/// right edge, whole inside the view and clear of the controls, or down the left edge where each place down the right
/// hides something; a click on the icon, or the next pick-up, brings it back. Folded, it keeps the place it folded to
/// as well, fading over what comes under it, so that it is not seen at one edge and then the other: it moves only when
/// a control comes over it. Under the pointer it holds still, so that a click meets it where the player aimed.
/// </summary>
public sealed class UIBattleNewEquip : ComponentBase
{
    const int FirstShiningQuality = 3;
    const float SweepSeconds = 0.5f;

    /// <summary>How far, in world units, the leader walks from where the card came up before it tucks away.</summary>
    public const float WalkOnDistance = 3;

    /// <summary>The width of a tucked card, folded to its icon, in UI points.</summary>
    public const float TuckedWidth = 120;

    /// <summary>The height of a tucked card: its icon, and under it the button that wears the item.</summary>
    const float TuckedHeight = 160;

    static readonly Vector2 TuckedSize = new(TuckedWidth, TuckedHeight);

    /// <summary>
    /// Seconds that a card stays open after it opens out, however far the leader walks, so that it can be read
    /// before it folds.
    /// </summary>
    const float ReadSeconds = 2.5f;

    /// <summary>How far a tucked card keeps inside the right edge.</summary>
    const float TuckedMargin = 12;

    /// <summary>
    /// The height above the screen's centre that a tucked card's centre keeps to, as far as the controls down the right
    /// edge leave it room.
    /// </summary>
    const float TuckedY = -40;

    /// <summary>How far to either side of the place its layout gives it an open card may stand, at the same height.</summary>
    static readonly float[] Aside = [-232, 232];

    /// <summary>The height above the screen's centre of an open card that stands under the top row.</summary>
    const float UnderTopRow = 168;

    /// <summary>Seconds after a click brings the card back that it stays open, wherever the band stands.</summary>
    const float Dwell = 1.5f;

    /// <summary>
    /// How far the open card's close button stands out past its top-right corner, up and to the right, in UI points:
    /// what the card covers, and what holds it still under the pointer, takes that in.
    /// </summary>
    const float CloseReach = 34;

    /// <summary>Seconds that the card takes to ease from one place to the next, however far apart.</summary>
    const float EaseSeconds = 0.2f;

    /// <summary>How far from its place, in UI points, a card still on its way there counts as stopped short of it.</summary>
    const float StoppedShort = 1;

    /// <summary>
    /// Counts a place over one of the band's heroes as hiding more than any place that is not, so that the card goes
    /// over the band only where every place lies over it.
    /// </summary>
    const float OverTheBand = 1e9f;

    static readonly Vector3 SweepStart = new(-173, 7, 0);
    static readonly Vector3 SweepEnd = new(173, 7, 0);
    static readonly Vector3 WornPlace = new(-429, -16, 0);
    static readonly Vector3 NewPlace = new(429, -16, 0);

    [Bound]
    public required ItemTile iconPrefab;

    [Bound]
    public required Text NameLabel,
        LvLabel,
        ProfLabel,
        PartLabel;

    /// <summary>The panels of the new and of the worn item.</summary>
    [Bound]
    public required SoulingInfo soulinginfo,
        soulingedinfo;

    [Bound]
    public required SceneObject bgBtn,
        ScrollImg;

    [Bound]
    public required Image Bg;

    /// <summary>The card but for its icon.</summary>
    [Bound]
    public required SceneObject Details;

    /// <summary>Covers a tucked card's icon, to bring the card back.</summary>
    [Bound]
    public required SceneObject Peek;

    /// <summary>By quality.</summary>
    [Bound]
    public required Sprite[] bglist;

    bool isScroll;
    Vector2 goal;
    Vector2 easedFrom;
    float moved = float.NegativeInfinity;
    float opened = float.NegativeInfinity;
    float offered = float.NegativeInfinity;
    static readonly List<Vector2> places = [];
    Vector2 shownAt;
    Vector2 shownSize;
    Vector2 offeredFrom;

    public SoulingModel? equipData { get; private set; }
    public bool Showing { get; private set; }

    /// <summary>The card is on show but tucked away at the right edge with only its icon in view.</summary>
    public bool Tucked { get; private set; }

    public override bool IsEnableUpdateEveryFrame => true;

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>Takes the oldest waiting item and shows it. One that does not qualify is dropped in silence.</summary>
    /// <param name="_next">Another was just dealt with, so this one must beat what is worn now.</param>
    public void ShowTip(bool _next)
    {
        if (Showing && Tucked)
            BringBack();
        if (Showing || Battle.Shown?.GetNewEquipTipCache() is not { } soul || Player.PlayerLevel < soul.Table.SoulingLV)
            return;
        if (_next && Player.WornInSlotOf(soul)?.IsBetter(soul) == false)
            return;

        equipData = soul;
        Object.Active = Showing = true;
        BringBack();
        UpdatePanel(soul.Table);
    }

    protected override void CpnAwake()
    {
        base.CpnAwake();
        (shownAt, shownSize) = (Card.At, Card.Size);
    }

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (!Showing)
            return;

        // A card that the pointer rests on is about to be clicked: it neither folds nor moves, and one caught on its way
        // stops where it is.
        if (KeepClear.PointerRests(Covers(Card.At, Card.Size)))
        {
            if (Vector2.Distance(Card.At, goal) > StoppedShort)
                easedFrom = goal = Card.At;
            return;
        }
        var next = !Tucked && (WalkedOn() || ReadAndCovering()) ? Tuck() : Goal();
        if (next != goal)
            (easedFrom, goal) = (Card.At, next);

        // A folded card that goes over to the other edge is put there, not eased across the field over the band.
        if (Tucked && MathF.Sign(goal.X) != MathF.Sign(Card.At.X))
            easedFrom = goal;
        var t = Maths.Clamp01((Time.RealNow - moved) / EaseSeconds);
        Card.At = Inside(Vector2.Lerp(easedFrom, goal, t * t * (3 - 2 * t)), Card.Size);
    }

    public void OnClickPeek()
    {
        opened = Time.RealNow;
        BringBack();
    }

    /// <summary>Opens the card out where it is to stand open, at once, so that it is never cut by the edge.</summary>
    void BringBack()
    {
        Fold(false);
        (offeredFrom, offered) = (LeaderPlace, Time.RealNow);
        if (CrowdsTheBand())
            Fold(true);
        Card.At = easedFrom = goal = Goal(choosing: true);
    }

    /// <summary>Folds the card, and chooses the place at the edge that it keeps while folded.</summary>
    Vector2 Tuck()
    {
        Fold(true);
        return Goal(choosing: true);
    }

    /// <summary>Whether the leader has walked on from where the card opened, once it has had its time to be read.</summary>
    bool WalkedOn() =>
        Time.RealNow - offered >= ReadSeconds && Vector2.Distance(LeaderPlace, offeredFrom) > WalkOnDistance;

    /// <summary>
    /// Whether the open card, once it has had its time to be read and is not held open, lies over something that the
    /// player must see, the band or what he comes for, a chest, a cage, a star or loot: it has said its piece, and folds
    /// off it.
    /// </summary>
    bool ReadAndCovering() =>
        !bgBtn.Active
        && Time.RealNow - offered >= ReadSeconds
        && Time.RealNow - opened >= Dwell
        && KeepClear.Hides(Covers(Card.At, Card.Size));

    /// <summary>
    /// Whether the card, opening, finds no place clear of the band, and is not held open: opened by a click just now, or
    /// under the pointer.
    /// </summary>
    bool CrowdsTheBand()
    {
        if (bgBtn.Active || Time.RealNow - opened < Dwell || KeepClear.PointerRests(Covers(Card.At, Card.Size)))
            return false;
        foreach (var place in FreePlaces())
        {
            if (!KeepClear.HidesBand(Covers(place, shownSize)))
                return false;
        }
        return true;
    }

    /// <summary>A centre for a card of a size that keeps it whole inside the view.</summary>
    static Vector2 Inside(Vector2 centre, Vector2 size)
    {
        var room = KeepClear.Room;
        var half = Vector2.Min(size, room.Size) / 2;
        return Vector2.Clamp(centre, room.Min + half, room.Max - half);
    }

    /// <summary>Folds the card to its icon, to be tucked at the edge, or opens it out again.</summary>
    void Fold(bool tucked)
    {
        Peek.Active = Tucked = tucked;
        Details.Active = !tucked;
        Card.Size = tucked ? TuckedSize : shownSize;
        // Open, it holds its place over the field until it has been read, and gives way there: the camera keeps the
        // band clear of it, but does not lean the loot or the exit off under the panels for it. Folded at the edge,
        // it is a control as the others are.
        Card.Get<KeepClear>()?.Yielding = !tucked;
    }

    Widget Card => Bg.Widget;

    static Vector2 LeaderPlace => Battle.Shown?.TeamLeaderCacheWorldPos.XY ?? default;

    /// <summary>
    /// Where the card stands now. It chooses as it opens or folds: of its places that lie on no control, the first over
    /// nothing that the player must see, or, where each hides something, the one that hides least of it. Then it keeps
    /// that place, open or folded; folded, it chooses afresh only once a control comes over it.
    /// </summary>
    /// <param name="choosing">Whether the card is opening or folding, and so chooses its place afresh.</param>
    Vector2 Goal(bool choosing = false)
    {
        if (bgBtn.Active || (!choosing && (!Tucked || OnNoControl(goal, TuckedSize))))
            return goal;
        var size = Tucked ? TuckedSize : shownSize;
        var free = FreePlaces();
        if (free.Count == 0)
            return Tucked ? new(TuckedX, TuckedY) : shownAt;

        var (best, least) = (free[0], float.PositiveInfinity);
        foreach (var place in free)
        {
            var hidden = Hidden(place, size);
            if (hidden < least)
                (best, least) = (place, hidden);
            if (hidden == 0)
                break;
        }
        if (best != goal)
            moved = Time.RealNow;
        return best;
    }

    /// <summary>What a card of a size at a place covers: open, its close button too.</summary>
    Rect Covers(Vector2 place, Vector2 size)
    {
        var rect = Rect.Around(place, size);
        return size == shownSize
            ? rect with
            {
                Width = rect.Width + CloseReach,
                Height = rect.Height + CloseReach,
            }
            : rect;
    }

    /// <summary>How much a card of a size at a place hides, a place over the band counting for more than any other.</summary>
    float Hidden(Vector2 place, Vector2 size)
    {
        var rect = Covers(place, size);
        return KeepClear.Hidden(rect) + (KeepClear.HidesBand(rect) ? OverTheBand : 0);
    }

    /// <summary>
    /// The places where the card, as it is now, lies whole inside the view and on no control, in the order they are
    /// tried. Open, it stands at the foot of the field, or to either side of that spot, or under the top row, in the
    /// middle or as far to each side. Tucked, it rests at the right edge, nearest <see cref="TuckedY"/> first, above or
    /// below the controls down that edge, and clear of the rings round the buttons.
    /// </summary>
    List<Vector2> FreePlaces()
    {
        places.Clear();
        var controls = KeepClear.Parts(withAway: true, apartFrom: Object);
        if (!Tucked)
        {
            foreach (var height in (ReadOnlySpan<float>)[shownAt.Y, UnderTopRow])
            {
                Add(shownAt with { Y = height }, shownSize);
                foreach (var across in Aside)
                    Add(new(shownAt.X + across, height), shownSize);
            }
            return places;
        }

        // Down the right edge first, where it folded to; down the left, below the team list, where each of those hides
        // something.
        var size = TuckedSize;
        foreach (var x in (ReadOnlySpan<float>)[TuckedX, LeftTuckedX])
        {
            var from = places.Count;
            Add(new(x, TuckedY), size);
            foreach (var control in controls)
            {
                if (control.X < x + TuckedWidth / 2 && control.Max.X > x - TuckedWidth / 2)
                {
                    Add(new(x, control.Max.Y + size.Y / 2), size);
                    Add(new(x, control.Y - size.Y / 2), size);
                }
            }
            places.Sort(from, places.Count - from, NearestTuckedY);
        }
        return places;

        void Add(Vector2 place, Vector2 size)
        {
            if (!places.Contains(place) && OnNoControl(place, size, controls))
                places.Add(place);
        }
    }

    /// <summary>Whether a card of a size at a place lies whole inside the view and on no control.</summary>
    bool OnNoControl(Vector2 place, Vector2 size, List<Rect>? controls = null)
    {
        var (rect, view) = (Covers(place, size), KeepClear.Room);
        if (!view.Contains(rect.Min) || !view.Contains(rect.Max))
            return false;
        foreach (var control in controls ?? KeepClear.Parts(withAway: true, apartFrom: Object))
        {
            if (control.Overlaps(rect))
                return false;
        }
        return true;
    }

    /// <summary>Where a tucked card's centre lies across: inside the right edge.</summary>
    static float TuckedX => Screen.UIRect.Max.X - TuckedMargin - TuckedWidth / 2;

    /// <summary>Where it lies across when it stands down the left edge instead.</summary>
    static float LeftTuckedX => Screen.UIRect.X + TuckedMargin + TuckedWidth / 2;

    static readonly Comparer<Vector2> NearestTuckedY = Comparer<Vector2>.Create(
        (a, b) => Math.Abs(a.Y - TuckedY).CompareTo(Math.Abs(b.Y - TuckedY))
    );

    public void OnClickIcon()
    {
        if (equipData is null)
            return;

        bgBtn.Active = true;
        ClientEntry.Base.PauseGame();
        var worn = Player.WornInSlotOf(equipData);
        if (worn is not null)
            Compare(soulingedinfo, worn, WornPlace);
        Compare(soulinginfo, equipData, worn is null ? Vector3.Zero : NewPlace);
    }

    public void OnClickEquip()
    {
        if (equipData is { } soul)
        {
            Player.SaveAfter(() => Player.EquipSouling(soul.UID));
            Battle.Instance.ResetBattleAttribute();
        }

        BgBtn();
    }

    public void OnClickBgBtn()
    {
        // A pause that is not the comparison's belongs to another screen.
        if (bgBtn.Active)
            ClientEntry.Base.ResumeGame();
        soulinginfo.Object.Active = soulingedinfo.Object.Active = bgBtn.Active = false;
    }

    public void BgBtn()
    {
        OnClickBgBtn();
        Object.Active = Showing = false;
        ShowTip(_next: true);
    }

    static void Compare(SoulingInfo panel, SoulingModel soul, Vector3 place)
    {
        panel.Object.Active = true;
        panel.Object.Position = place;
        panel.InitEquipInfo(soul, islift: true);
    }

    void UpdatePanel(DRSouling row)
    {
        iconPrefab.Show(row);
        NameLabel.ShowName(row.Name, row.Quality);
        NameLabel.Color = Utils.GetQualityColor(row.Quality);
        LvLabel.ShowInQuality($"Lv.{row.SoulingLV}", row.Quality);
        ProfLabel.Value = Const.EnumName.GetProfessionName(row.Type) ?? "";
        PartLabel.Value = Const.EnumName.GetSoulingPartType(row.PartType) ?? "";
        Bg.Sprite = bglist[row.Quality - 1];

        ScrollImg.Active = isScroll |= row.Quality >= FirstShiningQuality;
        if (isScroll)
            AutoKillTweener(ScrollImg.TweenLocalPosition(SweepEnd, SweepSeconds).OnComplete(EndSweep));
    }

    void EndSweep()
    {
        ScrollImg.Active = isScroll = false;
        ScrollImg.LocalPosition = SweepStart;
    }
}
