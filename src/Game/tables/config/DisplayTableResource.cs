namespace Emberband.Game.Tables;

/// <summary>Names a resource by its row and column. It loads nothing: <see cref="TableReferenceResourceLoaderComponent"/> does.</summary>
public sealed record DisplayTableResource(
    GameDataRowBase table,
    string tableFieldName,
    DisplayTableResource.ResourceType resType
)
{
    public enum ResourceType
    {
        Sprite,
        Prefab,
    }

    public void LoadSprite() { }

    public void LoadPrefab() { }

    public Sprite? LoadSpriteSync() => null;

    public string GetResourceFullPath() => "";
}
