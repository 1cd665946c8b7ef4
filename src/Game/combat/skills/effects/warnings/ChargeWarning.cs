namespace Emberband.Game.Combat.Skills;

/// <summary>The outline of an area that is about to be hit, which fills up as the moment nears.</summary>
public abstract class ChargeWarning : Effect
{
    const float SmallestFill = 0.01f;

    [Bound]
    public required SpriteRenderer OutsideSp;

    [Bound]
    public required SpriteRenderer InsideSp;

    Tween? curTween;

    public bool isPlaying => curTween is { IsPlaying: true };

    /// <summary>The scale of a fill that is complete.</summary>
    protected virtual float FullSize => OutsideSp.Object.LocalScale.X;

    /// <param name="overDelete">Whether it leaves the scene once it is full.</param>
    public void StartWarningAnim(float time, Action? callBack = null, bool overDelete = false)
    {
        curTween?.Kill();
        Fill(SmallestFill);
        curTween = Tween.Value(SmallestFill, FullSize, time, Fill).OnComplete(callBack);
        DuringUse(overDelete ? curTween.OnComplete(Discard) : curTween);
    }

    /// <summary>
    /// Has its art painted at the size at which it is full: the fill grows from nothing, and every size it passes
    /// through makes do with that one.
    /// </summary>
    public void PaintAhead(Camera camera)
    {
        var empty = InsideSp.Object.LocalScale;
        Fill(FullSize);
        Stage.PaintAhead(Object, camera);
        InsideSp.Object.LocalScale = empty;
    }

    protected virtual Vector3 FillScale(float curSize) => new(curSize);

    void Fill(float curSize) => InsideSp.Object.LocalScale = FillScale(curSize);
}

/// <summary>A circle that is 1 across.</summary>
public sealed class CircleWarning : ChargeWarning
{
    public const string TemplateName = "WarningCircle";

    [Bound]
    public float ToSize = 1;

    protected override float FullSize => ToSize;

    public void Cover(Vector3 centre, float diameter)
    {
        Object.LocalScale = new Vector3(diameter, diameter, 1);
        SimpleSetPos(centre);
    }
}

/// <summary>A square of 1 that reaches from its pivot along +x, and fills that way.</summary>
public sealed class RectWarning : ChargeWarning
{
    public const string TemplateName = "WarningRect";

    protected override Vector3 FillScale(float curSize) => new(curSize, FullSize, FullSize);
}

/// <summary>A circle that is 1 across, of which a sector about +x shows.</summary>
public sealed class SectorWarning : ChargeWarning
{
    public const string TemplateName = "WarningSector";

    /// <summary>The lines along its two straight sides, which the outline of the circle lacks.</summary>
    [Bound]
    public SpriteRenderer? LeftEdge;

    [Bound]
    public SpriteRenderer? RightEdge;

    /// <param name="angle">The whole opening, in degrees.</param>
    public void SetWarningInfo(float diameter, float angle)
    {
        Object.LocalScale = new Vector3(diameter, diameter, 1);
        OutsideSp.OwnMaterial.HalfAngle = InsideSp.OwnMaterial.HalfAngle = angle / 2;

        Side(LeftEdge, angle / 2);
        Side(RightEdge, -angle / 2);

        // A whole circle has no sides.
        void Side(SpriteRenderer? edge, float turn)
        {
            if (edge is null)
                return;
            edge.Object.Active = angle < 360;
            edge.Object.LocalAngle = turn;
        }
    }
}
