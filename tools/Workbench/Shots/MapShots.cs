/*
 * Raises a map's terrain in a world without a game and sets up a camera over it. With a place
 * given, the camera goes there and figures are set around it; otherwise it takes in the whole map,
 * and outlines and stops are drawn on top. The subject must be a file name among the known maps,
 * or opening it throws.
 */
using Emberband.Game.Combat.Landscape;

namespace Emberband.Workbench;

/// <summary>
/// A map by its name, without a battle: whole, with its edges and stops marked, or with <c>--at</c> as the battle's
/// camera sees it, with some heroes for scale.
/// </summary>
sealed class MapShots : ShotSource
{
    const float Border = 4;
    const int MarkOrder = 1000;

    static readonly string[] extras = ["Wick", "Aldric", "Mirabel"];

    public override IEnumerable<string> All => Maps.All.Select(path => Path.GetFileName(path));

    public override bool Knows(string subject) => All.Contains(subject);

    public override IShotScene Open(string subject, Arguments arguments)
    {
        // No game is launched here to start the world, so this comes before any object is made.
        World.Start();
        var map = Maps.Read(Maps.All.First(path => Path.GetFileName(path) == subject));
        var terrain = Maps.RaiseBare(map);
        var camera = SceneObject.Create("Camera").Add<Camera>();
        if (arguments.Text("at") is { } place)
        {
            camera.Object.Position = TemplateValues.Parse<Vector2>(place).XYZ;
            AddExtras(terrain.Object.Require<NavMap>(), camera.Object.Position.XY);
        }
        else
        {
            var whole = terrain.Plan.Bounds.Grow(Border);
            camera.Object.Position = whole.Center.XYZ;
            // The size is half the height in view, so the width is first turned into a height: 40
            // by 10 on a 1600 by 900 screen needs 22.5, hence a size of 11.25.
            camera.Size = Math.Max(whole.Height, whole.Width * Screen.Height / Screen.Width) / 2;
            Mark(map);
        }

        // Comes last so that --view overrides the size in both cases.
        camera.Size = arguments.Number("view", camera.Size);
        return new BareWorld();
    }

    static void AddExtras(NavMap ground, Vector2 centre)
    {
        foreach (var (i, model) in extras.Index())
        {
            var figure = Template.FromText($"""<Skeleton figure="{model}" />""").Instantiate();
            // Three figures stand at 0, 120 and 240 degrees, each moved to the nearest point of
            // the navigation map.
            figure.Position = ground.NearestPoint(centre + Maths.Direction(i * 360f / extras.Length) * 1.4f).XYZ;
        }
    }

    static void Mark(Terrain map)
    {
        foreach (var (region, color) in new[] { (map.Plan.Walkable, "#fff8"), (map.Plan.Sea + map.Plan.Air, "#0ff8") })
        foreach (var outline in region.Outlines)
        {
            // The first point is repeated at the end to close the line: A, B, C becomes A, B, C,
            // A.
            var points = string.Join(", ", outline.Append(outline[0]).Select(point => $"{point.X} {point.Y}"));
            Template
                .FromText($"""<LineRenderer points="{points}" width="0.08" color="{color}" order="{MarkOrder}" />""")
                .Instantiate();
        }

        foreach (var stop in Maps.Stops(map))
        {
            // The start is tested first, so it stays blue whatever its tag.
            var color =
                stop == Maps.Start(map) ? "#2f7fe0"
                : stop.Tag == Const.PassPointTag ? "#ffd84a"
                : "#e5384d";
            var mark = Template.FromText(
                $"""<SpriteRenderer sprite="White" size="0.6" angle="45" color="{color}" order="{MarkOrder}" />"""
            );
            mark.Instantiate().Position = stop.Position;
        }
    }
}
