/*
 * Strips the common root from a virtual name and swaps a known leading folder for the real one.
 * ResourceComponent finds templates, sprites, sounds and texts by the resulting path.
 */
namespace Emberband.AppFramework;

/// <summary>Maps the game's virtual asset names to paths under the asset folder.</summary>
public static class AssetNames
{
    public const string Root = "Assets/Data/Index/";
    public const string TemplateExtension = ".prefab";
    public const string SceneExtension = ".scene";
    public const string ArtFolder = "Art/";
    public const string BuiltInFolder = "BuiltIn/";

    /// <summary>
    /// The first matching prefix wins. None here begins with another, so their order is free; a
    /// folder nested in a listed one would have to stand before it.
    /// </summary>
    static readonly (string Virtual, string Real)[] folders =
    [
        ("TableReference/Sprite/", ArtFolder),
        ("TableReference/Entity/", "Entities/"),
        ("TableReference/Chapter/", "Chapters/"),
        ("TableReference/Guide/", "Guide/"),
        ("TableReference/PushGift/", "PushGift/"),
        ("CodeReferencePrefab/UI/View/", "Screens/"),
        ("CodeReferencePrefab/Scenes/", "Scenes/"),
        ("CodeReferencePrefab/Prefab/", BuiltInFolder),
        ("CodeReferencePrefab/LanguageImage/", ArtFolder + "LanguageImage/"),
    ];

    /// <returns>The path with its extension as given; null for a name outside <see cref="Root"/>.</returns>
    public static string? ToPath(string assetName)
    {
        if (!assetName.StartsWith(Root, StringComparison.Ordinal))
            return null;

        var path = assetName[Root.Length..];
        // For example, Assets/Data/Index/TableReference/Entity/A.prefab becomes Entities/A.prefab.
        foreach (var (prefix, real) in folders)
            if (path.StartsWith(prefix, StringComparison.Ordinal))
                return real + path[prefix.Length..];
        // A name under the root but in no listed folder keeps the rest of its path unchanged.
        return path;
    }
}
