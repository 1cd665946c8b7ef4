namespace Emberband.Game.Combat.Units;

/// <summary>Makes a monster larger or smaller without scaling its root, whose scale is its facing.</summary>
public sealed class MonsterSize : Behaviour
{
    public void SetSize(float factor, BaseHeadContrl? head)
    {
        var scale = new Vector3(factor, factor, 1);
        Object.GetInChildren<Animator>(includeInactive: true)?.Object.LocalScale *= scale;
        Utils.FindChildByName(Object, "Shadow")?.LocalScale *= scale;
        head?.SetHeight(head.GetHeight() * factor);
        if (Object.Get<CircleCollider>() is not { } circle)
            return;

        circle.Offset.Y += circle.Radius * (factor - 1);
        circle.Radius *= factor;
    }
}
