using Emberband.Game.Combat.Scene;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The arc in which loot flies out. A range is the least and most of x, then of y, to either side.</summary>
public sealed partial class ItemEntity
{
    const int LandingTries = 20;
    const float StartScale = 0.1f;
    const float GrowSeconds = 0.3f;

    /// <summary>The arc is highest after this share of the way.</summary>
    const float PeakAlong = 0.25f;
    const float DistancePerHeight = 1.5f;

    /// <summary>How far the loot of monsters and altars is thrown.</summary>
    public static readonly Vector4 UsualRange = new(2, 3, 0, 0.8f);
    public const float UsualFlight = 0.8f;

    public void DropItem(DRItems item, int count, Vector4 range, float time)
    {
        (itemTable, itemCount) = (item, count);
        ShowItemInfo(item, iconOnly: false);
        DropAnimation(() => EnableBoxCollider(true), range, time);
    }

    public void DropEquip(DRSouling item, int count, Vector4 range, float time)
    {
        (SoulingTable, itemCount) = (item, count);
        ShowPicture(item, item.ResImg, item.Quality);
        SetInfo(item.Name, OfQuality(QualityColor));
        headCtrl.SetNormalOutlineColor(OfQuality(lineColor));
        DropAnimation(Land, range, time);

        Color OfQuality(Color[] colors) => colors[Math.Clamp(item.Quality, 1, colors.Length) - 1];

        void Land()
        {
            ShowEffectLight(item.Quality);
            EnableBoxCollider(true);
        }
    }

    /// <summary>A point in the range about where the loot was thrown that it may land on, or the nearest such.</summary>
    static Vector3 LandingPoint(Vector3 from, Vector4 range)
    {
        var battle = Battle.Instance;
        for (var attempt = 1; attempt <= LandingTries; attempt++)
        {
            var point = from + new Vector3(EitherWay(range.X, range.Y), EitherWay(range.Z, range.W), 0);
            if (battle.LootMayLandAt(from.XY, point.XY))
                return point;
        }
        return new Vector3(battle.NearestLanding(from.XY), from.Z);

        static float EitherWay(float least, float most) =>
            Chance.Range(least, most) * (Chance.Range(0, 2) == 0 ? -1 : 1);
    }

    /// <remarks>
    /// The loot's name shows once it lands: names that flew with a spill of loot would cross each other's paths faster
    /// than they could keep apart.
    /// </remarks>
    void DropAnimation(Action landed, Vector4 range, float time)
    {
        EnableBoxCollider(false);
        headCtrl.Object.Active = false;
        var end = LandingPoint(Position, range);
        var peak = Vector3.Lerp(Position, end, PeakAlong) + Vector3.UnitY * DistanceTo(end) / DistancePerHeight;

        Object.LocalScale = new Vector3(StartScale);
        AutoKillTweener(Object.TweenScale(1, GrowSeconds));
        AutoKillTweener(Object.TweenPath([Position, peak, end], time).Eased(Ease.Linear).OnComplete(Landed));

        void Landed()
        {
            headCtrl.Object.Active = true;
            landed();
        }
    }
}
