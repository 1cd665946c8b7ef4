using Emberband.Game.Combat.Landscape;
using Emberband.Game.Combat.Scene;

namespace Emberband.Workbench;

/// <summary>The templates that are made of terrain: the maps of levels and the rooms.</summary>
static class Maps
{
    static readonly string[] folders = ["Scenes/ArtScenes", "Scenes/Rooms"];

    /// <summary>Their paths under the Assets folder, without the extension.</summary>
    public static IEnumerable<string> All =>
        from folder in folders
        from file in AssetFiles.List(folder, "*" + Template.Extension)
        where AssetFiles.ReadText(file).Contains(" land=")
        select file[..^Template.Extension.Length];

    /// <summary>The terrain of a map's prototype, which never wakes.</summary>
    public static Terrain Read(string path)
    {
        // Templates can name only the behaviours of assemblies that are loaded.
        GC.KeepAlive(GameAssembly.Value);
        return Template.Load(path).Prototype.Require<Terrain>();
    }

    /// <summary>Where the heroes arrive.</summary>
    public static SceneObject? Start(Terrain map) => map.Object.Get<Room>()?.mainPoint ?? map.Object.Child("BornPoint");

    /// <summary>Everything that the heroes must be able to walk to.</summary>
    public static IEnumerable<SceneObject> Stops(Terrain map) =>
        Below(map.Object)
            .Where(place => place == Start(map) || place.Tag == Const.PassPointTag || IsPointOrWaypoint(place));

    /// <summary>Puts a map's terrain and landmarks into the world, without what would need a battle.</summary>
    public static Terrain RaiseBare(Terrain map)
    {
        var root = SceneObject.Create(map.Object.Name);
        root.Active = false;
        var terrain = root.Add<Terrain>();
        (terrain.Land, terrain.Seed) = (map.Land, map.Seed);
        foreach (
            var part in Below(map.Object)
                .Where(part => part.Get<TerrainShape>() is not null || part.Get<Landmark>() is not null)
        )
            part.Clone(root).Position = part.Position;

        root.Active = true;
        return terrain;
    }

    static bool IsPointOrWaypoint(SceneObject place) =>
        place.Get<SceneCreatorPoint>() is not null || place.Parent?.Get<PathDebug>() is not null;

    static IEnumerable<SceneObject> Below(SceneObject parent) =>
        parent.Children.SelectMany(child => Below(child).Prepend(child));
}
