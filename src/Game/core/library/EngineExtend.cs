namespace Emberband.Game.Core;

public static class EngineExtend
{
    /// <summary>Sets a colour from channels of 0 to 255.</summary>
    public static void SetColor(this Graphic graphic, int r, int g, int b, int a = 255) =>
        graphic.Color = Color.FromBytes(r, g, b, a);

    /// <summary>The names from below a root down to an object; from the top when the root is no ancestor.</summary>
    public static string GetHierarchyPath(this SceneObject tran, SceneObject? root = null) =>
        GetHierarchPathLoop(tran, root, tran.Name);

    /// <inheritdoc cref="GetHierarchyPath(SceneObject, SceneObject?)"/>
    public static string GetHierarchyPath(this Behaviour component, SceneObject? root = null) =>
        component.Object.GetHierarchyPath(root);

    public static T GetOrAddComponent<T>(this SceneObject obj)
        where T : Behaviour, new() => obj.GetOrAdd<T>();

    static string GetHierarchPathLoop(SceneObject t, SceneObject? root, string path) =>
        t.Parent is { } parent && parent != root ? GetHierarchPathLoop(parent, root, $"{parent.Name}/{path}") : path;
}
