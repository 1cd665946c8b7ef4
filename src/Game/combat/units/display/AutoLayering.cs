using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.Units;

/// <summary>Orders the sprites on and below its object by how far below the team it stands.</summary>
public sealed class AutoLayering : Behaviour
{
    const int OrdersPerUnit = 1000;

    readonly List<SpriteRenderer> sprites = [];
    int order;

    public void Sorting(SpriteRenderer sr) => sr.Order = order + sr.Object.GetOrAdd<Original>().SortingOrder;

    protected override void OnUpdate()
    {
        order = (int)
            Math.Clamp((SurvivorGroup.AverageY - Object.Position.Y) * OrdersPerUnit, short.MinValue, short.MaxValue);
        sprites.Clear();
        Object.CollectInChildren(sprites);
        foreach (var sprite in sprites)
            Sorting(sprite);
    }
}

/// <summary>Remembers the order that the sprite on its object was given.</summary>
public sealed class Original : Behaviour
{
    public int SortingOrder { get; private set; }

    protected override void OnWake() => SortingOrder = Object.Get<SpriteRenderer>()?.Order ?? 0;
}
