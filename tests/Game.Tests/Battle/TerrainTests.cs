/*
 * Builds small maps from XML and checks where one can walk, what a shifted map leaves in the
 * world, and what gets drawn. Each test runs in a world that the constructor starts and Dispose
 * stops. Build turns Shapes into a Terrain of a given land with a fixed seed, while Picture
 * restarts the world itself, so that two pictures of one land begin from the same state. The check
 * on trees loads finished scenes instead and measures their props against a hero's figure.
 */
using Emberband.Game.Combat.Landscape;

namespace Emberband.Game.Tests;

public sealed class TerrainTests : IDisposable
{
    // A bank, a river with a bridge, a lake with an island, and a grove and a tent in the way.
    const string Shapes = """
        <Ground position="20 0" size="70 30" />
        <Thicket position="0 0" size="6 6" />
        <Water points="12,-30 12,30" width="4" />
        <Crossing points="9,0 15,0" />
        <Water position="34 0" size="22 18" />
        <Ground position="34 0" size="7 7" />
        <SeaLane position="34 0" size="30 30" />
        <Road points="-8,6 20,0" />
        <Landmark art="Common/tent" position="-4 7" />
        """;

    public TerrainTests()
    {
        // Only the reading matters: KeepAlive gives the value a use, and it is read before the
        // world starts.
        GC.KeepAlive(GameAssembly.Value);
        World.Start();
    }

    public void Dispose() => World.Stop();

    /// <summary>
    /// The ground spans x -15 to 55, so -20 lies outside it. The river covers x 10 to 14, and the
    /// crossing from 9 to 15 opens it at y 0 but not at y 8. The island is ground within the lake,
    /// walkable in itself but cut off on foot.
    /// </summary>
    [Theory]
    [InlineData("the bank", -7, 0, true, true)]
    [InlineData("the bridge", 12, 0, true, true)]
    [InlineData("the far bank", 18, 6, true, true)]
    [InlineData("the island", 34, 0, true, false)]
    [InlineData("the grove", 0, 0, false, false)]
    [InlineData("the river", 12, 8, false, false)]
    [InlineData("the tent", -4, 7.4f, false, false)]
    [InlineData("the wilds", -20, 0, false, false)]
    public void ShapesDecideWhereOneCanWalk(string place, float x, float y, bool isGround, bool isReached)
    {
        var map = Build("Forest").Object.Require<NavMap>();

        Assert.True(isGround == map.Contains(new(x, y)), place);
        // The start is on the near bank, so the far bank can be reached only over the bridge.
        Assert.True(isReached == map.FindPath(new(-8, -3), new(x, y), []), place);
    }

    [Fact]
    public void AMapBringsItsLanesWallsAndCornersToWhereItStands()
    {
        var offset = new Vector2(500, 0);
        var holder = SceneObject.Create("Rooms");
        holder.Position = offset.XYZ;
        var terrain = Build("Forest", holder);
        var sea = Assert.Single(World.FindAll<NavMap>(), map => map.Object.Layer == Const.Layer.Sea);

        // The map is asked in world positions, the plan below in its own, without the offset. The
        // lake spans x 23 to 45 and the island 30.5 to 37.5, so 41 is water and 34 is not.
        Assert.True(sea.Contains(offset + new Vector2(41, 0)));
        Assert.False(sea.Contains(offset + new Vector2(34, 0)));
        // Routes counts the sea lane and so joins bank and island; Walkable does not.
        Assert.True(terrain.Plan.Routes(0.5f).Joins(new(-8, -3), new(34, 0)));
        Assert.False(terrain.Plan.Walkable.Joins(new(-8, -3), new(34, 0)));
        Assert.Equal(terrain.Plan.Walkable.Outlines.Length, World.FindAllWithTag(Const.SceneCollisionTag).Count());
        // The ground's west edge lies at 500 - 15 = 485 and its top at 15, so a marker may stand
        // up to ten units outside. A missing marker reads as 0 and fails.
        Assert.InRange(World.Find("LeftBottom")?.Position.X ?? 0, 475, 485);
        Assert.InRange(World.Find("RightTop")?.Position.Y ?? 0, 15, 25);
    }

    [Fact]
    public void EveryLandFillsTheWidestViewAlikeEachTimeWithoutTouchingChance()
    {
        foreach (var land in AssetFiles.List("Lands", "*.xml").Select(file => Path.GetFileNameWithoutExtension(file)))
        {
            var (first, second) = (Picture(land), Picture(land));

            Assert.Equal(first, second);
            // The corners must reach past both zero and the screen's size on each axis. Aggregate
            // throws on an empty sequence, so a land that draws nothing fails too.
            Assert.True(Vector2.LessThanAll(first.Aggregate(Vector2.Min), Vector2.Zero), land);
            Assert.True(Vector2.GreaterThanAll(first.Aggregate(Vector2.Max), Screen.Size), land);
        }
    }

    [Fact]
    public void ARowOfPropsIsShownWhereItsPropsStandNow()
    {
        SceneObject.Create("Camera").Add<Camera>();
        var row = SceneObject.Create("Row").Add<PropRow>();
        var list = new DrawList();
        Prop[] AtX(float x) => [new(Sprite.White, new(x, 0), 1, Color.White)];

        // A prop 200 away is out of view. It goes first, so the list is still empty when the near
        // prop is drawn, and the later count is that of one sprite.
        row.Hold(AtX(200));
        Stage.Draw(list);
        Assert.Equal(0, list.Vertices.Length);

        row.Hold(AtX(0));
        Stage.Draw(list);
        Assert.Equal(Batch.Corners, list.Vertices.Length);
    }

    /// <summary>
    /// The glade of the woodcutter's level, whose east tip a held key leaves the band at, and the court of the first
    /// chapter's last level, whose east edge it walks along, and a map of each land with trees or rocks taller than a
    /// hero: a tree beside the ground may hide a shoulder of a hero who stands there, not a third of him.
    /// </summary>
    [Theory]
    [InlineData("Forest4")]
    [InlineData("Forest8")]
    [InlineData("Marsh4")]
    [InlineData("Desert1")]
    [InlineData("Volcano1")]
    public void NoTreeHidesMuchOfAHeroWhoStandsOnTheGroundBehindIt(string map)
    {
        var terrain = Template.Load("Scenes/ArtScenes/" + map).Instantiate().Require<Terrain>();
        var (walkable, bounds) = (terrain.Plan.Walkable, terrain.Plan.Walkable.Bounds);
        var trees = Scenery
            .Dress(terrain.Plan, terrain.Object)
            .Props.Where(prop => prop.Picture.Max.Y - prop.Foot.Y > SeeThrough.FigureSize.Y)
            .ToList();

        for (var x = bounds.X; x < bounds.Max.X; x += 0.5f)
        for (var y = bounds.Y; y < bounds.Max.Y; y += 0.5f)
        {
            var (spot, figure) = (new Vector2(x, y), SeeThrough.FigureAt(new(x, y)));
            if (!walkable.Contains(spot))
                continue;
            // A foot lower than the hero's puts the tree in front of him. Each tree is measured by
            // itself, as the overlap of two rectangles.
            foreach (var tree in trees.Where(tree => tree.Foot.Y < y && tree.Picture.Overlaps(figure)))
            {
                var hidden = tree.Picture.Intersect(figure);
                Assert.True(
                    hidden.Width * hidden.Height < figure.Width * figure.Height / 3,
                    $"{tree.Sprite.Name} at {tree.Foot} hides a hero at {spot}"
                );
            }
        }
    }

    /// <summary>The corners of all that the big map's camera would draw from the western edge.</summary>
    static Vector2[] Picture(string land)
    {
        World.Stop();
        World.Start();
        Chance.Seed(7);
        // Notes the first value that follows seed 7, then seeds again. Had building or dressing
        // the map drawn from Chance, the value read afterwards would be a later one.
        var untouched = Chance.Value;
        Chance.Seed(7);

        var terrain = Build(land);
        Scenery.Raise(terrain.Plan, terrain.Object);
        Assert.Equal(untouched, Chance.Value);

        var camera = SceneObject.Create("Camera").Add<Camera>();
        (camera.Size, camera.Object.Position) = (12, terrain.Plan.Bounds.Min.XYZ);
        var list = new DrawList();
        Stage.Draw(list);
        return [.. list.Vertices.ToArray().Select(corner => corner.Position)];
    }

    static Terrain Build(string land, SceneObject? parent = null) =>
        Template
            .FromText($"""<Terrain land="Lands/{land}" seed="1">{Shapes}</Terrain>""")
            .Instantiate(parent)
            .Require<Terrain>();
}
