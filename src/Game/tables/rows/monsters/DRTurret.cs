namespace Emberband.Game.Tables;

/// <summary>One kind of fixed gun that shoots monsters for the player.</summary>
public sealed class DRTurret : GameDataRowBase
{
    /// <summary>Unused.</summary>
    public string Name { get; init; } = "";

    /// <summary>Unused.</summary>
    public int Type { get; init; }

    /// <summary>Unused.</summary>
    public int Level { get; init; }

    /// <summary>Template of its projectile.</summary>
    [TemplateName(TemplateFolder.Effect)]
    public string Ballistic { get; init; } = "";

    /// <summary>Factor on the projectile's launch direction (its force).</summary>
    public float BulletForce { get; init; }

    /// <summary>Damage base of each hit, dealt as normal damage through the hit unit's damage formula.</summary>
    public int Attack { get; init; }

    /// <summary>Seconds between two shots.</summary>
    public float AttackInterval { get; init; }

    /// <summary>Radius of the turret's detection circle and of its shots.</summary>
    public float AttackRange { get; init; }

    /// <summary>
    /// Hit points of the turret, restored in full when it is repaired; below 1 the turret cannot be destroyed.
    /// </summary>
    public int Hp { get; init; }

    /// <summary>Buff id put on each unit the turret hits; 0 or less: none.</summary>
    [RefersTo<DRBuff>]
    public int AddBuff { get; init; }

    /// <summary>The turret's repair point reacts to the leading hero also while the turret is intact.</summary>
    public bool LevUp { get; init; }

    /// <summary>Items charged for a repair: item id to count.</summary>
    [RefersTo<DRItems>]
    public Dictionary<int, int> RepairCost { get; init; } = [];

    /// <summary>Unused.</summary>
    public Dictionary<int, int> LvUpCost { get; init; } = [];
}
