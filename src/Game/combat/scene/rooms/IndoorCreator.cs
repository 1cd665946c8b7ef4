using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Flow;

namespace Emberband.Game.Combat.Scene;

/// <summary>Holds the rooms, far from every map, and carries the team into and out of them behind the loading view.</summary>
public sealed class IndoorCreator : Behaviour
{
    const int HeroesPerBatch = 3;
    const float ArrivalSpread = 0.3f;
    const float VeilSeconds = 0.3f;
    const float SettleSeconds = 1;
    const int FullProgress = 100;

    /// <summary>The door that the team last went in by.</summary>
    IndoorPortal? entrance;

    /// <summary>Its name, which the room and its units bear too.</summary>
    public string A_EnterDoorName => entrance?.Object.Name ?? "";

    /// <summary>Null outdoors.</summary>
    public Room? room { get; private set; }

    /// <summary>A door has been used, and the veil has not lifted yet.</summary>
    public bool BeginTrans { get; private set; }

    /// <summary>False while heroes are being carried; they take no orders then.</summary>
    public bool IsMoveOver { get; private set; } = true;

    static Battle Battle => Battle.Instance;

    /// <summary>Takes the team through a door, in or out.</summary>
    public void GoThrough(IndoorPortal door)
    {
        BeginTrans = true;
        ClientEntry.LogicSound.Play(Const.TableDefine.Audio.AudioIDType.ChangeRoom);
        ProcedureLoadingView.Instance.Reset();
        ProcedureLoadingView.Instance.SetProgress(FullProgress);
        StartRoutine(Transfer(door));
    }

    IEnumerable<Wait> Transfer(IndoorPortal door)
    {
        yield return Wait.Seconds(VeilSeconds);
        var leaving = door.isRoomDoor;
        ChangeRoom(door);
        LogicSceneBase.LogicCamera?.Enabled = false;
        yield return Const.Wait01;

        var target = ((leaving ? entrance?.Doorstep : room?.mainPoint) ?? door.Object).Position;
        var ground = leaving ? Battle.MainMap : room?.navMap;
        var team = Utils.NoRepeatRandom(Battle.RoleList.Count, Battle.RoleList);
        team.ForEach(hero => hero.RoomChanging(true));
        IsMoveOver = false;
        LogicSceneBase.LogicCamera?.JumpTo(target);

        foreach (var (number, batch) in team.Chunk(HeroesPerBatch).Index())
        {
            if (number > 0)
                yield return Const.Wait01;
            foreach (var hero in batch.Where(hero => hero.Hp > 0))
                Carry(hero, target, ground);
        }

        yield return Wait.Seconds(SettleSeconds);
        MoveOver(leaving, team);
    }

    void ChangeRoom(IndoorPortal door)
    {
        if (door.isRoomDoor)
        {
            Battle.monsterSearch.TargetList.Clear();
            return;
        }

        entrance = door;
        room = door.CreatRoom(Object);
        Battle.IsIndoor = true;
    }

    static void Carry(Role hero, Vector3 target, NavMap? ground)
    {
        var offset = new Vector2(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)) * ArrivalSpread;
        hero.Position = target + offset.XYZ;
        hero.SetAgentMap(ground);
    }

    void MoveOver(bool leaving, List<Role> team)
    {
        if (leaving)
        {
            Battle.IsIndoor = false;
            room?.Object.Active = false;
            room = null;
            Battle.SetSceneAreaMapCameraNode();
        }
        else
            Battle.SetRoomAreaMapCameraNode(room?.LeftBottom, room?.RightTop);

        Battle.SetCurPolyMap(room?.navMap);
        foreach (var hero in team.Where(hero => hero.IsAlive()))
            hero.RoomChanging(false);

        LogicSceneBase.LogicCamera?.Enabled = true;
        ProcedureLoadingView.Instance.SetVisible(false);
        (IsMoveOver, BeginTrans) = (true, false);
    }
}
