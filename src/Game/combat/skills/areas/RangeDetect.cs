using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Skills;

/// <summary>A unit's area tests, which see only pivots, and the one warning that it shows while it charges a skill.</summary>
public sealed class RangeDetect : ComponentBase
{
    const int RimPoints = 20;

    WarningSlot? warning;
    SceneObject? go;

    /// <summary>The rim is inside.</summary>
    public bool CircleAttack(Vector3 target, Vector3 center, float radius) =>
        Utils.CircleAttack(target, center, radius);

    /// <summary>A strip from <paramref name="start"/> towards <paramref name="end"/>. Of its edges only the far one is inside.</summary>
    public bool RectAttack(Vector3 start, Vector3 end, SceneObject checkTarget, float forwardDistance, float width) =>
        Areas.InStrip(checkTarget.Position - start, end - start, forwardDistance, width);

    /// <summary>A sector that opens from <paramref name="start"/> towards <paramref name="end"/>, without its edges.</summary>
    public bool SectorAttack(Vector3 start, Vector3 end, SceneObject checkTarget, float radius, float angle) =>
        Areas.InSector(checkTarget.Position - start, end - start, radius, angle);

    public void CircleWarning(Vector3 pos, float diameter, float time) =>
        Show<CircleWarning>(
            Combat.Skills.CircleWarning.TemplateName,
            pos,
            0,
            time,
            circle => circle.Cover(pos, diameter)
        );

    public void RectWarning(Vector3 pos, float length, float width, float angle, float time) =>
        Show<RectWarning>(
            Combat.Skills.RectWarning.TemplateName,
            pos,
            angle,
            time,
            rect => rect.Object.LocalScale = new Vector3(length, width, 1)
        );

    public void SectorWarning(Vector3 pos, float diameter, float SectorAngle, float angle, float time) =>
        Show<SectorWarning>(
            Combat.Skills.SectorWarning.TemplateName,
            pos,
            angle,
            time,
            sector => sector.SetWarningInfo(diameter, SectorAngle)
        );

    /// <summary>Removes the present warning, shown or still loading, after so many seconds. A later one stays.</summary>
    public void ClearCircle(float delay)
    {
        if (warning is not { IsCleared: false } present)
            return;

        if (delay > 0)
            SchedulerTrigger(delay, _ => present.Clear());
        else
            present.Clear();
    }

    /// <summary>For developers: draws a circle in place of the last one.</summary>
    public SceneObject ToDrawCircleSolid(SceneObject t, Vector3 center, float radius)
    {
        go?.Destroy();
        var rim = Enumerable
            .Range(0, RimPoints)
            .Select(i => center.XY + t.Up.XY.Rotated(360f * i / RimPoints) * radius);
        go = Areas.CreateMesh("circle", rim, new Vector3(0, 0, -1));
        go.SetParent(Object);
        return go;
    }

    protected override void CpnDestroy() => ClearCircle(0);

    void Show<T>(string template, Vector3 pos, float angle, float time, Action<T> shape)
        where T : ChargeWarning
    {
        ClearCircle(0);
        var slot = warning = new WarningSlot();
        Utils.Actor.LoadEffect(template, Arrive);

        void Arrive(ActorEntity? loaded)
        {
            if (slot.IsCleared || loaded is not T shown || Object.Get<ActorBase>() is not { IsLiving: true } caster)
            {
                Utils.Actor.RemoveScenesEntity(loaded);
                return;
            }

            shape(shown);
            shown.Object.LocalAngle = angle;
            shown.SimpleSetPos(pos);
            shown.StartWarningAnim(time, caster: caster);
            slot.Shown = shown;
        }
    }

    sealed class WarningSlot
    {
        public Effect? Shown;

        public bool IsCleared { get; private set; }

        public void Clear()
        {
            Shown?.Discard();
            (Shown, IsCleared) = (null, true);
        }
    }
}
