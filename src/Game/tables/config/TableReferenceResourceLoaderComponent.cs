using System.Globalization;
using Emberband.Game.Core;
using static Emberband.Game.Tables.Definition.DataIndexPath;

namespace Emberband.Game.Tables;

/// <summary>
/// Loads the sprite, template or text that a cell of a row names, from the folder that ConfigTableResource.json gives
/// the cell's column. A fault is logged and never stops the caller.
/// </summary>
public sealed class TableReferenceResourceLoaderComponent : IFrameworkComponent
{
    const string Prefab = AssetNames.TemplateExtension;

    /// <summary>Stands in for a sprite that cannot be loaded.</summary>
    [Bound]
    public Sprite _failedSprite = Sprite.White;

    public Sprite GetFailedSprite() => _failedSprite;

    /// <param name="ex">The extension, with its dot.</param>
    /// <param name="dynDath">A folder within the column's folder.</param>
    /// <returns>The asset name; empty for an empty cell, null after a fault.</returns>
    public string? GetResourcePath(
        GameDataRowBase? tableItem,
        string fieldName,
        string ex = Prefab,
        string dynDath = ""
    )
    {
        if (tableItem is null)
            return Fault($"GetResourcePath tableItem=null {fieldName}");

        var table = tableItem.GetType().Name;
        if (string.IsNullOrEmpty(fieldName))
            return Fault($"GetResourcePath fieldName error {table}");
        if (!ClientEntry.LogicConfig.TableResource.TryGetValue(table, out var folders))
            return Fault($"ConfigTableResource.json 没配置 {table}");
        if (!folders.TryGetValue(fieldName, out var folder))
            return Fault($"ConfigTableResource.json 没配置 {table}  字段: {fieldName}");
        if (CellReader.For(tableItem.GetType(), fieldName) is not { } column)
            return Fault($"读取表字段错误:{table} {fieldName}");

        var name = Convert.ToString(column.Read(tableItem), CultureInfo.InvariantCulture);
        return string.IsNullOrEmpty(name)
            ? ""
            : RuntimeDirectory(eDataPath.TableReference, Path.Join(folder, dynDath, name + ex));

        static string? Fault(string message)
        {
            Log.Error(message);
            return null;
        }
    }

    public bool IsExist(GameDataRowBase? tableItem, string fieldName, string ex = Prefab) =>
        GetResourcePath(tableItem, fieldName, ex) is { } path && ClientEntry.Resource.Exists(path);

    /// <summary>The sprite, or the placeholder. An empty cell counts as a fault.</summary>
    public Sprite LoadSpriteSync(GameDataRowBase? tableItem, string fieldName, string dynDath = "") =>
        LoadNow(nameof(LoadSpriteSync), tableItem, fieldName, dynDath, SpritePrefab.Of) ?? _failedSprite;

    public SpriteRenderer? LoadSpriteRendererSync(GameDataRowBase? tableItem, string fieldName, string dynDath = "") =>
        LoadNow(
            nameof(LoadSpriteRendererSync),
            tableItem,
            fieldName,
            dynDath,
            asset => (asset as Template)?.Prototype.Get<SpriteRenderer>()
        );

    /// <summary>The template's own tree, not a copy of it; after a fault, a new empty object.</summary>
    public SceneObject XXXXX(GameDataRowBase? tableItem, string fieldName) =>
        (
            TemplatePath(tableItem, fieldName) is null
                ? null
                : LoadNow("LoadPrefabSync", tableItem, fieldName, "", asset => (asset as Template)?.Prototype)
        ) ?? SceneObject.Create(fieldName);

    /// <summary>Calls back with the sprite or the placeholder; for an empty cell at once, and without an error.</summary>
    public void LoadSprite(
        GameDataRowBase? tableItem,
        string fieldName,
        object callbackOwner,
        Action<Sprite> callback,
        string dynDath = ""
    )
    {
        if (GetResourcePath(tableItem, fieldName, Prefab, dynDath) is not { Length: > 0 } path)
        {
            callback(_failedSprite);
            return;
        }

        ClientEntry.DataLoader.LoadData(
            path,
            (asset, _) =>
            {
                var sprite = SpritePrefab.Of(asset);
                if (asset is not null && sprite is null)
                    Log.Error($"table resource no miss sprite :{path} ");
                callback(sprite ?? _failedSprite);
            },
            callbackOwner
        );
    }

    /// <summary>Calls back with the template, or null when the asset is none; not at all when the cell names nothing.</summary>
    public void LoadPrefab(
        GameDataRowBase? tableItem,
        string fieldName,
        object callbackOwner,
        Action<Template?> callback
    )
    {
        if (TemplatePath(tableItem, fieldName) is { } path)
            ClientEntry.DataLoader.LoadData(path, (asset, _) => callback(asset as Template), callbackOwner);
    }

    /// <summary>Calls back with the text, which is empty after a fault.</summary>
    public void LoadText(GameDataRowBase? tableItem, string fieldName, object callbackOwner, Action<string> callback)
    {
        if (GetResourcePath(tableItem, fieldName, ".txt") is { Length: > 0 } path)
            ClientEntry.DataLoader.LoadData(path, (asset, _) => callback(asset as string ?? ""), callbackOwner);
        else
            callback("");
    }

    /// <summary>A new animated figure for a screen, which the caller owns; null when there is no such template.</summary>
    public SceneObject? LoadAndCreateSpine(string fullPath) => LoadAndCreateSceneObject(fullPath);

    /// <summary>A new instance of a template, which the caller owns; null when there is no such template.</summary>
    public SceneObject? LoadAndCreateSceneObject(string fullPath) =>
        ClientEntry.Resource.Load<Template>(fullPath)?.Instantiate();

    T? LoadNow<T>(string operation, GameDataRowBase? row, string fieldName, string subfolder, Func<object?, T?> pick)
        where T : class
    {
        var path = GetResourcePath(row, fieldName, Prefab, subfolder);
        if (path is not null && pick(ClientEntry.Resource.Load(path)) is { } found)
            return found;

        var cell = $"{row?.GetType().Name} {row?.Id} {fieldName}";
        Log.Error(path is null ? $"{operation} path error{cell}" : $"{operation} load error {path} {cell}");
        return null;
    }

    string? TemplatePath(GameDataRowBase? row, string fieldName)
    {
        if (GetResourcePath(row, fieldName) is { Length: > 0 } path)
            return path;

        Log.Error($"name is invalid: table: {row?.GetType().Name} {fieldName} id:{row?.Id}");
        return null;
    }
}
