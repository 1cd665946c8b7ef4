using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Arrows around a driven vehicle, which now and then point to the landings.</summary>
public sealed class VehicleArrow : Behaviour
{
    const float TowerInterval = 10;
    const float TowerShowTime = 2;
    const float GapToTarget = 1;
    const float MinShowDis = 0.5f;

    /// <summary>An inactive arrow to copy. Its first child slides out along its x axis.</summary>
    [Bound]
    public required SceneObject ArrowPrefab;

    [Bound]
    public float MaxShowDis = 4.5f;

    [Bound]
    public required SceneObject NoFlipRoot;

    readonly List<(SceneObject Target, SceneObject Arrow)> pointers = [];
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
            (showArrow, curTime) = (!showArrow, curTime - phase);

        foreach (var (target, arrow) in pointers)
        {
            var way = (target.Position - Object.Position).XY;
            arrow.Active = showArrow;
            arrow.Angle = way.Heading;
            arrow.Children[0].LocalPosition =
                Vector3.UnitX * Math.Max(Math.Min(way.Length() - GapToTarget, MaxShowDis), MinShowDis);
        }
    }
}
