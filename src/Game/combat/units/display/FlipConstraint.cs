namespace Emberband.Game.Combat.Units;

/// <summary>Gives its object the sign of its parent's x scale whenever that changes, at its own size.</summary>
public sealed class FlipConstraint : Behaviour
{
    Vector3 ownScale;
    float parentX;

    float ParentScale => Object.Parent?.LocalScale.X ?? 1;

    protected override void OnWake() => (ownScale, parentX) = (Object.LocalScale, ParentScale);

    protected override void OnUpdate()
    {
        if (parentX == ParentScale)
            return;

        parentX = ParentScale;
        var flipCoefficient = parentX < 0 ? -1 : 1;
        Object.LocalScale = new Vector3(ownScale.X * flipCoefficient, ownScale.Y, 1);
    }
}
