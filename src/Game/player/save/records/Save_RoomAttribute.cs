/*
 * Describes a room as a tree of plain records: the room lists props, zombie groups and survivors,
 * and each zombie group lists its own zombies. Lists, strings and the nested skin start out empty
 * rather than null, so a new record can be filled or enumerated at once.
 */
namespace Emberband.Game.Player;

/// <summary>The layout of a room and who is in it. The save file holds none.</summary>
public sealed class Save_RoomAttribute
{
    public string Id { get; set; } = "";
    public string BuildTag { get; set; } = "";
    public int RoomIndex { get; set; }
    public List<Save_PropAttribute> Props { get; set; } = [];
    public List<Save_ZombieGroup> ZombieGroups { get; set; } = [];
    public List<Save_SurvivorAttribute> Survivors { get; set; } = [];
}

public sealed class Save_PropAttribute
{
    public int Kind { get; set; }
    public int Index { get; set; }
    public Vector3 Position { get; set; }
    /// <summary>
    /// Starts at the identity because a default quaternion is all zeros, which is not a valid
    /// rotation.
    /// </summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
}

public sealed class Save_RoleSkin
{
    public int Index { get; set; }
    public string Name { get; set; } = "";
}

public sealed class Save_SurvivorAttribute
{
    public Save_RoleSkin Skin { get; set; } = new();
    public Vector3 Position { get; set; }
}

public sealed class Save_SurvivorGroupInfo
{
    public List<Save_SurvivorAttribute> Survivors { get; set; } = [];
    public Vector3 Position { get; set; }
}

public sealed class Save_ZombieAttribute
{
    public int Gender { get; set; }
    public int Health { get; set; }
    public Vector3 Position { get; set; }
    public int EliteIndex { get; set; }
}

public sealed class Save_ZombieGroup
{
    public List<Save_ZombieAttribute> Zombies { get; set; } = [];
    public Vector3 Position { get; set; }
}
