/*
 * Places capsule walls so that neighbouring cells share one wall instead of doubling it. createMap
 * works out how many passes each row needs, CreateCell turns a pass into three grid positions, and
 * createWall turns those into scene objects and keeps them in the wall list. Level 1 gives one
 * cell of 6 walls, level 2 gives 7 cells of 30. A second call to createMap adds to the list.
 */
namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Lays out the walls of a hexagon of hexagonal cells in the x-z plane.</summary>
public sealed class createHexagonMap
{
    const float baseDistance = 0.35f;
    const float sin60 = 0.866f;
    const float WallHeight = 0.05f;

    static readonly Vector3 WallScale = new(0.1f, 0.4f, 0.1f);

    public List<SceneObject> wall { get; } = [];

    public int wallNum => wall.Count;

    /// <param name="rotation">Degrees about the vertical.</param>
    public void createWall(int rotation, int x, int y)
    {
        var capsule = SceneObject.Create("Capsule");
        capsule.Add<SpriteRenderer>().Sprite = Sprite.White;
        capsule.Rotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(rotation), MathF.PI / 2, 0);
        capsule.Position = new Vector3(baseDistance * x * sin60 * 2, WallHeight, baseDistance * y);
        capsule.LocalScale = WallScale;
        wall.Add(capsule);
    }

    public void createMap(int level)
    {
        for (var row = 0; row < 2 * level - 1; row++)
        {
            // One pass more than the row has cells, to close its far end: level 2 runs 3, 4 and 3
            // passes for 2, 3 and 2 cells.
            var cells = row < level ? level + 1 + row : 3 * level - 1 - row;
            for (var cell = 0; cell < cells; cell++)
                CreateCell(level, row, cell);
        }
    }

    void CreateCell(int level, int row, int cell)
    {
        // Both sets of formulas agree on the middle row, so it may fall on either side.
        var isUpper = row >= level - 1;
        var x = isUpper ? 2 * (row + cell) + 3 - 4 * level : 2 * (cell - level) + 1;
        var y = isUpper ? 2 * (cell - row) : 2 * (level - 1 + cell) - 4 * row;
        // The three walls of a pass need not touch the same cell; the outlines close only once all
        // rows are done. The second wall mirrors the first about y = 1, the centre of the map.
        createWall(-30, x, y);
        createWall(30, x, 2 - y);
        createWall(90, 2 * (row + 1 - level), (isUpper ? 6 * level - 3 - 2 * row : 2 * (level + row) + 1) - 4 * cell);
    }
}
