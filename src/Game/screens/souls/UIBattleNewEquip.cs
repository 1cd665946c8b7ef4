using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

/// <summary>
/// Offers a soul item just picked up in battle for wearing on the spot. Once the leader walks on, the card folds to its
/// icon and slides to the right edge, whole inside the view and clear of the field and of the controls at the bottom; a
/// click on the icon, or the next pick-up, brings it back.
/// </summary>
public sealed class UIBattleNewEquip : ComponentBase
{
    const int FirstShiningQuality = 3;
    const float SweepSeconds = 0.5f;

    /// <summary>How far, in world units, the leader walks from where the card came up before it tucks away.</summary>
    public const float WalkOnDistance = 3;

    /// <summary>The width of a tucked card, folded to its icon, in UI points.</summary>
    public const float TuckedWidth = 112;

    /// <summary>How far a tucked card keeps inside the right edge.</summary>
    const float TuckedMargin = 12;

    /// <summary>
    /// The height above the screen's centre that a tucked card's centre keeps to, as far as the controls down the right
    /// edge leave it room.
    /// </summary>
    const float TuckedY = -40;

    /// <summary>Room kept between a tucked card and the controls above and below it, in UI points.</summary>
    const float TuckedGap = 8;

    /// <summary>How fast the card slides, in UI points a second.</summary>
    const float SlideSpeed = 1600;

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
        Card.At = shownAt;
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
        if (!Tucked && Vector2.Distance(LeaderPlace, offeredFrom) > WalkOnDistance)
            Fold(true);

        var goal = Tucked ? TuckedAt : shownAt;
        var step = SlideSpeed * elapseSeconds;
        var gap = goal - Card.At;
        Card.At = gap.Length() <= step ? goal : Card.At + Vector2.Normalize(gap) * step;
    }

    public void OnClickPeek() => BringBack();

    void BringBack()
    {
        Fold(false);
        offeredFrom = LeaderPlace;
    }

    /// <summary>Folds the card to its icon, to be tucked at the edge, or opens it out again.</summary>
    void Fold(bool tucked)
    {
        Peek.Active = Tucked = tucked;
        Details.Active = !tucked;
        Card.Size = tucked ? new Vector2(TuckedWidth, shownSize.Y) : shownSize;
    }

    Widget Card => Bg.Widget;

    static Vector2 LeaderPlace => Battle.Shown?.TeamLeaderCacheWorldPos.XY ?? default;

    /// <summary>
    /// Where a tucked card rests: at the right edge, as near <see cref="TuckedY"/> as the controls down that edge allow
    /// with the card lying on none of them, nor on the rings round the buttons.
    /// </summary>
    Vector2 TuckedAt
    {
        get
        {
            var view = Screen.UIRect;
            var x = view.Max.X - TuckedMargin - TuckedWidth / 2;
            var strip = new Rect(x - TuckedWidth / 2, view.Y, TuckedWidth, view.Height).Grow(TuckedGap);
            var half = shownSize.Y / 2 + TuckedGap;
            var (best, off) = (TuckedY, float.PositiveInfinity);
            var controls = KeepClear.Shown;
            Try(TuckedY);
            for (var i = 0; i < controls.Count; i++)
            {
                if (In(i) is { } control)
                {
                    Try(control.Max.Y + half);
                    Try(control.Y - half);
                }
            }
            return new(x, best);

            // The rectangle of a control that lies across the right edge's strip, but for the card's own.
            Rect? In(int i) =>
                controls[i] != Card && controls[i].WorldRect is var rect && rect.X < strip.Max.X && rect.Max.X > strip.X
                    ? rect
                    : null;

            void Try(float y)
            {
                if (Math.Abs(y - TuckedY) >= off || y - half < view.Y || y + half > view.Max.Y)
                    return;
                for (var i = 0; i < controls.Count; i++)
                {
                    if (In(i) is { } control && control.Y < y + half && control.Max.Y > y - half)
                        return;
                }
                (best, off) = (y, Math.Abs(y - TuckedY));
            }
        }
    }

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
