using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>Notes that a hero has come near its object. A wild hero that carries it then joins the team.</summary>
public sealed class Pickup : Behaviour
{
    const float FirstLook = 0.5f;
    const float LookInterval = 0.1f;
    const float FurthestMatch = 10;

    [Bound]
    public PropType propType;

    [Bound]
    public QuantityRelation quantityRelation;

    [Bound]
    public float PickupDistance = 1;

    public enum PropType
    {
        Food,
        Hero,
        Treasure,
        Item,
        Buff,
    }

    public enum QuantityRelation
    {
        One_One,
        One_Many,
    }

    public bool isPickup { get; private set; }

    /// <summary>How far away the one hero was who picked it up.</summary>
    public float distanceA { get; private set; }

    protected override void OnWake() => Every(FirstLook, LookInterval, Judge);

    void Judge()
    {
        var nearest = float.MaxValue;
        foreach (var hero in Battle.Instance.RoleSearch.TargetList)
            nearest = Math.Min(nearest, Vector2.Distance(hero.Position.XY, Object.Position.XY));

        if (quantityRelation == QuantityRelation.One_Many)
            isPickup |= nearest < PickupDistance;
        else if (nearest < Math.Min(PickupDistance, FurthestMatch))
            (isPickup, distanceA) = (true, nearest);

        if (!isPickup || propType != PropType.Hero)
            return;

        Object.Get<Role>()?.IsWild = false;
        Remove();
    }
}
