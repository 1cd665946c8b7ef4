using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>
/// The knives of an effect that rides on a unit: they wait for a target, fan out and fly at it, and then the effect
/// returns to the pool.
/// </summary>
sealed class KnifeVolley(Effect effect, List<SceneObject> knives)
{
    const float SlideDistance = 3;

    readonly (Vector3 KnifePos, float KnifeRot)[] rest =
    [
        .. knives.Select(knife => (knife.LocalPosition, knife.LocalAngle)),
    ];
    float timeTick;
    int inFlight;

    public void Show(int count)
    {
        for (var i = 0; i < knives.Count; i++)
            knives[i].Active = i < count;
    }

    /// <summary>True once in every interval, for as long as the knives have not left.</summary>
    public bool IsSearchDue(float elapsed, float interval)
    {
        if (inFlight > 0 || (timeTick += elapsed) < interval)
            return false;

        timeTick -= interval;
        return true;
    }

    /// <param name="strike">Told where each knife has arrived, unless the target is gone.</param>
    public void StartAnim(ActorBase target, int count, float slideTime, float flyTime, Action<Vector3> strike)
    {
        inFlight = Math.Min(count, knives.Count);
        if (inFlight <= 0)
            effect.ReturnToPool();

        foreach (var knife in knives.Take(count))
        {
            var slide = Maths.Direction(knife.LocalAngle - 90) * SlideDistance;
            effect.DuringUse(
                knife.TweenLocalPosition(knife.LocalPosition + slide.XYZ, slideTime).OnComplete(() => Fly(knife))
            );
        }

        void Fly(SceneObject knife)
        {
            if (target.IsRemoved)
            {
                effect.ReturnToPool();
                return;
            }

            var flight = knife.TweenPosition(target.Position, flyTime).Eased(Ease.InQuad);
            effect.DuringUse(flight.OnStep(() => TurnTip(knife, target)).OnComplete(() => Arrive(knife)));
        }

        void Arrive(SceneObject knife)
        {
            if (!target.IsRemoved)
                strike(knife.Position);
            if (--inFlight == 0)
                effect.ReturnToPool();
        }
    }

    public void ResetPos()
    {
        (timeTick, inFlight) = (0, 0);
        Show(0);
        for (var i = 0; i < knives.Count; i++)
            (knives[i].LocalPosition, knives[i].LocalAngle) = rest[i];
    }

    /// <summary>Works in the parent's space, which is mirrored whenever the unit below faces left.</summary>
    static void TurnTip(SceneObject knife, ActorBase target)
    {
        if (!target.IsRemoved && knife.Parent is { } parent)
            knife.LocalAngle = (parent.ToLocal(target.Position) - knife.LocalPosition).XY.Heading + 90;
    }
}
