using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

public static class MonsterArrival
{
    /// <summary>Stands a new monster in the level, or in one of its rooms, as <paramref name="owner"/>'s.</summary>
    public static void Appear(
        this Monster monster,
        ActorBelongInterface owner,
        Vector3 position,
        Room? room,
        NavMap? outdoors
    )
    {
        (monster.RoomActor, monster.RoomName) = (room is not null, room?.roomName);
        monster.Position = position;
        monster.SetAgentMap(room?.navMap ?? outdoors);
        monster.belongPoint = owner;
        owner.Took(monster);
        monster.SetVisible(true);
    }
}
