/*
 * Keeps the path walked so far on a stack, from a random cell until it is empty again. Walls open
 * only into unreached cells, so no loops form.
 */
namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Digs a maze by wandering, and backs up from each dead end.</summary>
public sealed class RecursiveBackTrackerGen : MazeGenerator
{
    protected override void GenMazeData()
    {
        HashSet<RoomCoordinate> reached = [];
        Stack<RoomCoordinate> mVisitedRooms = new([RandomCell()]);
        while (mVisitedRooms.TryPeek(out var cell))
        {
            // Backing up adds a cell again, which the set ignores.
            reached.Add(cell);
            if (SidesToward(cell, next => !reached.Contains(next)) is [_, ..] ways)
                mVisitedRooms.Push(Open(cell, Utils.RandomList(ways)));
            else
                mVisitedRooms.Pop();
        }
    }
}
