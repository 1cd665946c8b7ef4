namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The sides of a maze's cell, named like the walls of its template.</summary>
public enum RectWallType
{
    Left,
    Up,
    Right,
    Down,
    WallNum,
}

public readonly record struct RoomCoordinate(int row, int col)
{
    public RoomCoordinate Beyond(RectWallType side) =>
        side switch
        {
            RectWallType.Left => new(row, col - 1),
            RectWallType.Right => new(row, col + 1),
            RectWallType.Up => new(row + 1, col),
            _ => new(row - 1, col),
        };
}

/// <summary>Builds a maze of square cells in the x-z plane when it starts. Its kinds differ in how they open walls.</summary>
public abstract class MazeGenerator : Behaviour
{
    const float CellSize = 4;

    protected static readonly RectWallType[] Sides =
    [
        RectWallType.Left,
        RectWallType.Up,
        RectWallType.Right,
        RectWallType.Down,
    ];

    [Bound]
    public int mRowCount = 10;

    [Bound]
    public int mColCount = 10;

    /// <summary>By row, column and side: whether that wall is open.</summary>
    public bool[,,] mMazeData { get; private set; } = new bool[0, 0, 0];

    protected override void OnStart()
    {
        if (mRowCount < 1 || mColCount < 1)
            return;

        mMazeData = new bool[mRowCount, mColCount, (int)RectWallType.WallNum];
        GenMazeData();
        GenMazeScene(ResourceComponent.LoadBuiltIn("RectCell"));
    }

    protected abstract void GenMazeData();

    protected RoomCoordinate RandomCell() => new(Chance.Range(0, mRowCount), Chance.Range(0, mColCount));

    /// <summary>The sides of a cell beyond which there is another, and one that passes the test.</summary>
    protected List<RectWallType> SidesToward(RoomCoordinate cell, Func<RoomCoordinate, bool> test) =>
        [.. Sides.Where(side => Contains(cell.Beyond(side)) && test(cell.Beyond(side)))];

    /// <returns>The cell beyond the wall.</returns>
    protected RoomCoordinate Open(RoomCoordinate cell, RectWallType side)
    {
        var next = cell.Beyond(side);
        var opposite = ((int)side + Sides.Length / 2) % Sides.Length;
        mMazeData[cell.row, cell.col, (int)side] = mMazeData[next.row, next.col, opposite] = true;
        return next;
    }

    bool Contains(RoomCoordinate cell) =>
        cell.row >= 0 && cell.row < mRowCount && cell.col >= 0 && cell.col < mColCount;

    void GenMazeScene(Template mMazePrefab)
    {
        for (var row = 0; row < mRowCount; row++)
        for (var col = 0; col < mColCount; col++)
        {
            var cell = mMazePrefab.Instantiate(Object);
            cell.Position = new Vector3(col, 0, row) * CellSize;
            foreach (var side in Sides)
                cell.Child(side.ToString())?.Active = !mMazeData[row, col, (int)side];
        }
    }
}
