using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// Arrows around a driven vehicle, which now and then point to the landings. The one to the landing that the way arrow
/// makes for is drawn whole; the others small and faint, so that the way stands out among them.
/// </summary>
public sealed class VehicleArrow : Behaviour
{
    const float TowerInterval = 10;
    const float TowerShowTime = 2;
    const float GapToTarget = 1;
    const float MinShowDis = 0.5f;
    const float FaintAlpha = 0.35f;
    const float FaintScale = 0.65f;

    /// <summary>An inactive arrow to copy. Its first child slides out along its x axis.</summary>
    [Bound]
    public required SceneObject ArrowPrefab;

    [Bound]
    public float MaxShowDis = 4.5f;

    [Bound]
    public required SceneObject NoFlipRoot;

    /// <summary>How often the way over the water is sought again while the arrows show, in seconds.</summary>
    const float ReplanSeconds = 0.25f;

    readonly List<(SceneObject Target, SceneObject Arrow)> pointers = [];
    SceneObject? main;
    Vector2? mainTurn;
    float replanTime;
    float curTime;
    bool showArrow;

    static float intervalTime => Battle.LevelRow?.ArrowIntervalTime ?? TowerInterval;

    static float showTime => Battle.LevelRow?.ArrowShowTime ?? TowerShowTime;

    public void Show() =>
        pointers.AddRange(Battle.Instance.DisembarkPoints.Select(landing => (landing, ArrowPrefab.Clone(NoFlipRoot))));

    public void Hide()
    {
        pointers.ForEach(pointer => pointer.Arrow.Destroy());
        pointers.Clear();
        showArrow = false;
    }

    protected override void OnUpdate()
    {
        if (pointers.Count == 0)
            return;

        curTime += Time.Delta;
        var phase = showArrow ? showTime : intervalTime;
        if (curTime >= phase)
        {
            (showArrow, curTime) = (!showArrow, curTime - phase);
            if (showArrow)
                EmphasiseMainLanding();
        }

        if (showArrow && (replanTime -= Time.Delta) <= 0)
            Replan();
        foreach (var (target, arrow) in pointers)
        {
            var way = (target == main && mainTurn is { } turn ? turn : target.Position.XY) - Object.Position.XY;
            arrow.Active = showArrow;
            arrow.Angle = way.Heading;
            arrow.Children[0].LocalPosition =
                Vector3.UnitX * Math.Max(Math.Min(way.Length() - GapToTarget, MaxShowDis), MinShowDis);
        }
    }

    /// <summary>
    /// Finds again the landing that the way arrow makes for, and where the way over the water to it first turns, so
    /// that its arrow points round the land between rather than across it.
    /// </summary>
    void Replan()
    {
        replanTime = ReplanSeconds;
        var leader = Battle.Instance.TeamLeader?.Object.GetInChildren<LeaderPoint>(includeInactive: true);
        var afloat = Object.Get<Vehicle>() is { } vehicle ? leader?.Afloat(vehicle) : null;
        (main, mainTurn) = (afloat?.Landing, afloat?.Turn);
    }

    /// <summary>Each time the arrows come up, as the way may have changed since.</summary>
    void EmphasiseMainLanding()
    {
        Replan();
        foreach (var (target, arrow) in pointers)
        {
            var whole = main is null || target == main;
            var look = arrow.Children[0];
            look.LocalScale = Vector3.One * (whole ? 1 : FaintScale);
            if (look.GetInChildren<SpriteRenderer>(includeInactive: true) is { } picture)
                picture.Color = picture.Color.WithAlpha(whole ? 1 : FaintAlpha);
        }
    }
}
