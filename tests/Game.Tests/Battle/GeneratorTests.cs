/*
 * Builds mazes, a hexagon wall, a town and a streamed scene inside a running game and checks what
 * comes out of them. Build turns markup into live objects and steps the game briefly before a test
 * reads them. The test runner makes a new instance for each case, so each has a game of its own,
 * which Dispose ends.
 */
using Emberband.Game.Combat.LevelObjects;

namespace Emberband.Game.Tests;

public sealed class GeneratorTests : IDisposable
{
    readonly TestGame game = TestGame.AtHome(Saves.New);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(nameof(PrimRectGen))]
    [InlineData(nameof(RecursiveBackTrackerGen))]
    [InlineData(nameof(RecursiveDivisionGen))]
    public void AMazeJoinsAllItsCellsByOneWayEach(string kind)
    {
        var open = Build($"<{kind} mRowCount='7' />").Require<MazeGenerator>().mMazeData;

        HashSet<RoomCoordinate> reached = [];
        Visit(new(0, 0));

        Assert.Equal(70, reached.Count);
        // A passage is open from both of its sides, so 69 passages give 138 open flags. Seventy
        // cells joined by only 69 passages leave none over for a loop.
        Assert.Equal(69 * 2, open.Cast<bool>().Count(isOpen => isOpen));

        void Visit(RoomCoordinate cell)
        {
            // Add returns false for a cell already reached, which ends the recursion even in a
            // maze with loops.
            if (reached.Add(cell))
                foreach (var side in Enumerable.Range(0, 4).Where(side => open[cell.row, cell.col, side]))
                    Visit(cell.Beyond((RectWallType)side));
        }
    }

    [Fact]
    public void AWallOfHexagonsBlocksARouteButNotItsLength()
    {
        var cells = Build(
                "<HexManager><Hexagon id='a' neighbors='#b' /><Hexagon id='b' neighbors='#a #c' passFlag='false' /><Hexagon id='c' neighbors='#b' /></HexManager>"
            )
            .Require<HexManager>()
            .GetAllHex();
        var map = new createHexagonMap();
        map.createMap(3);

        Assert.Empty(HexManager.searchRoute(cells["a"], cells["c"]));
        // The length counts straight through the closed b, as a to b to c is 2, and a cell's
        // distance to itself is -1, not 0.
        Assert.Equal(2, HexManager.GetRouteDis(cells["a"], cells["c"]));
        Assert.Equal(-1, HexManager.GetRouteDis(cells["a"], cells["a"]));
        Assert.Equal(72, map.wallNum);
    }

    [Fact]
    public void ATownGetsItsShopsHousesAndDecoration()
    {
        // The area's markup holds no templates, so the library has to exist before it is built. Of
        // five blueprints, two become shops and two houses, which leaves one for the untagged
        // template.
        var library = SceneObject.Create(nameof(BuildLibrary)).Add<BuildLibrary>();
        library.ShopCount = 2;
        library.FunctionalLibrary.Add(Template.FromText("<BuildPrefab _BuildTag='Shop' />"));
        library.HouseLibrary.Add(Template.FromText("<BuildPrefab _BuildTag='Houses' />"));
        library.NotEnterLibrary.Add(Template.FromText("<BuildPrefab />"));

        var area = Build(
            "<BuildArea functionalBuildCount='2' housesCount='2'><For each='i' in='1..5'><Blueprint /></For></BuildArea>"
        );

        Assert.Equal(
            [BuildTag.NotEnter, BuildTag.Houses, BuildTag.Houses, BuildTag.Shop, BuildTag.Shop],
            area.Children.Select(child => child.Require<BuildPrefab>()._BuildTag).Order()
        );
    }

    [Fact]
    public void TheStreamerKeepsOnlyWhatLiesAheadOfTheCamera()
    {
        var manager = Build(
                """
                <QTResManager>
                  <QTRoleTest name="Role" moveSpeed="30"><Camera name="Camera" /></QTRoleTest>
                  <QTMain>
                    <Set.mainBound size="200 10 200" />
                    <Set.objList><Item resPath="RectCell" pos="1 0 20" /><Item resPath="RectCell" pos="80 0 20" /></Set.objList>
                  </QTMain>
                </QTResManager>
                """
            )
            .Require<QTResManager>();

        game.Hold(Key.W, 0.2f);
        Assert.True(Assert.Single(manager.ActiveObjDic).Value.obj?.Active);

        // At speed 30 the two holds of W come to about 36 units, past both items at 20.
        game.Hold(Key.W, 1);
        game.Wait(2);
        Assert.Empty(manager.ActiveObjDic);
        Assert.Empty(manager.ResourcesObjDic);
    }

    SceneObject Build(string xml)
    {
        var built = Template.FromText(xml).Instantiate();
        game.Wait(0.1f);
        return built;
    }
}
