namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Grows a maze outwards from one cell, by joining a random cell of its rim each time.</summary>
public sealed class PrimRectGen : MazeGenerator
{
    protected override void GenMazeData()
    {
        HashSet<RoomCoordinate> joined = [];
        List<RoomCoordinate> mWaitProcRooms = [RandomCell()];
        while (mWaitProcRooms.Count > 0)
        {
            var cell = Utils.RandomList(mWaitProcRooms);
            mWaitProcRooms.Remove(cell);
            joined.Add(cell);

            var unmet = SidesToward(cell, next => !joined.Contains(next) && !mWaitProcRooms.Contains(next));
            mWaitProcRooms.AddRange(unmet.Select(cell.Beyond));
            if (SidesToward(cell, joined.Contains) is [_, ..] ways)
                Open(cell, Utils.RandomList(ways));
        }
    }
}
