namespace Emberband.Game.Combat.Scene;

/// <summary>Swings its object round to point at the way to the next level, in a scene that has one.</summary>
public sealed class ExitPointer : Behaviour
{
    const float TurnRate = 12;

    SceneObject? target;

    protected override void OnStart() => target = World.Find("NextLevelAndSave");

    protected override void OnUpdate()
    {
        if (!target.IsAlive())
            return;

        var goal = Maths.Turn((target.Position - Object.Position).XY.Heading);
        Object.Rotation = Quaternion.Slerp(Object.Rotation, goal, Maths.Clamp01(Time.Delta * TurnRate));
    }
}
