using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>The outline of an area that is about to be hit, which fills up as the moment nears.</summary>
public abstract class ChargeWarning : Effect
{
    const float SmallestFill = 0.01f;

    [Bound]
    public required SpriteRenderer OutsideSp;

    [Bound]
    public required SpriteRenderer InsideSp;

    static readonly List<ChargeWarning> charging = [];

    Tween? curTween;

    public bool isPlaying => curTween is { IsPlaying: true };

    /// <summary>The warnings on the field whose fill still runs, as a list, so that heroes walk it without an enumerator.</summary>
    public static List<ChargeWarning> Charging => charging;

    /// <summary>Who charges the skill that it warns of; null for a mechanism's, which hurts whoever stands there.</summary>
    public ActorBase? Caster { get; private set; }

    /// <summary>When the area is hit, in game seconds.</summary>
    public float HitsAt { get; private set; }

    /// <summary>The scale of a fill that is complete.</summary>
    protected virtual float FullSize => OutsideSp.Object.LocalScale.X;

    /// <param name="overDelete">Whether it leaves the scene once it is full.</param>
    /// <param name="caster">Who charges the skill; null for a mechanism.</param>
    public void StartWarningAnim(float time, Action? callBack = null, bool overDelete = false, ActorBase? caster = null)
    {
        Caster = caster;
        curTween?.Kill();
        Fill(SmallestFill);
        curTween = Tween.Value(SmallestFill, FullSize, time, Fill).OnComplete(callBack).OnComplete(StopCharging);
        DuringUse(overDelete ? curTween.OnComplete(Discard) : curTween);
        HitsAt = Time.Now + time;
        if (!charging.Contains(this))
            charging.Add(this);
    }

    /// <summary>Whether a point lies in the warned area, or within a margin of it, in world units.</summary>
    public bool Covers(Vector2 point, float margin)
    {
        var scale = Vector2.Abs(Object.WorldScale.XY);
        return scale.X > 0 && scale.Y > 0 && Covers(Object.ToLocal(point), new Vector2(margin) / scale);
    }

    /// <summary>Whether a point, in the warning's own units, lies within a margin, as large, of its area.</summary>
    protected virtual bool Covers(Vector2 local, Vector2 margin) => local.Length() < 0.5f + margin.X;

    protected override void OnDisable()
    {
        base.OnDisable();
        StopCharging();
    }

    void StopCharging() => charging.Remove(this);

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

    protected override bool Covers(Vector2 local, Vector2 margin) =>
        local.X > -margin.X && local.X < 1 + margin.X && Math.Abs(local.Y) < 0.5f + margin.Y;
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

    /// <summary>Half its opening, in degrees.</summary>
    float halfAngle = 180;

    protected override bool Covers(Vector2 local, Vector2 margin) =>
        base.Covers(local, margin)
        && (local.Length() < margin.X || Math.Abs(float.RadiansToDegrees(MathF.Atan2(local.Y, local.X))) <= halfAngle);

    /// <param name="angle">The whole opening, in degrees.</param>
    public void SetWarningInfo(float diameter, float angle)
    {
        halfAngle = angle / 2;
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
