using Emberband.Game.Player;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A broken bridge, which a <see cref="Repair"/> point mends for a price.</summary>
public sealed class Bridge : BaseMechanisms
{
    [Bound]
    public List<SaveCommonPair> CostItemList = [];

    /// <summary>The wreck, with whatever bars the way.</summary>
    [Bound]
    public required SceneObject DiscardObject;

    [Bound]
    public required SceneObject NormalObject;

    [Bound]
    public required SceneObject RepairEffect;

    [Bound]
    public float RepairTime = 1.5f;

    /// <summary>The repair has begun.</summary>
    public bool HasRepair { get; private set; }

    /// <summary>The repair has begun and the way over is not open yet.</summary>
    public bool IsMending => HasRepair && !NormalObject.Active;

    public void RepairEvent()
    {
        HasRepair = RepairEffect.Active = true;
        After(RepairTime, Finish);
    }

    void Finish()
    {
        DiscardObject.Active = RepairEffect.Active = false;
        NormalObject.Active = true;
    }
}
