using Emberband.Game.Combat.LevelObjects;

namespace Emberband.Game.Combat.Scene;

/// <summary>A door into a room, or out of one.</summary>
public sealed class IndoorPortal : BaseInteractive
{
    const int HighestSerial = 99999999;

    /// <summary>The room behind it; a door that leads out has none.</summary>
    [Bound]
    public Template? housePerfab;

    /// <summary>It leads out of a room.</summary>
    [Bound]
    public bool isRoomDoor;

    Room? room;

    /// <summary>Where the team comes out again.</summary>
    public SceneObject Doorstep => Object.Child("Point") ?? Object;

    public override void Interactive() => OnClickEnter();

    public void OnClickEnter()
    {
        var rooms = Battle.Instance.indoorCreator;
        if (!LeaderIsInside || rooms.BeginTrans)
            return;

        this.LeaveInteractive();
        rooms.GoThrough(this);
    }

    /// <summary>Makes its room the first time, and afterwards shows it as it was left.</summary>
    public Room CreatRoom(SceneObject holder)
    {
        if (room is null)
        {
            var template = housePerfab ?? throw new InvalidOperationException($"{Object.Name} has no room.");
            room = template.Instantiate(holder).Require<Room>();
            room.roomName = Object.Name;
            room.Object.LocalPosition = Vector3.Zero;
        }

        room.Object.Active = true;
        return room;
    }

    protected override void CpnAwake()
    {
        base.CpnAwake();
        interactionType = InteractiveType.Room;

        // Rooms and their units go by the name of their door, so no two may be alike.
        if (!isRoomDoor)
            Object.Name = $"Door_{Object.Name}_{Letter()}{Letter()}{Utils.RandomInt(0, HighestSerial)}";

        static char Letter() => (char)Utils.RandomInt('A', 'Z');
    }
}
