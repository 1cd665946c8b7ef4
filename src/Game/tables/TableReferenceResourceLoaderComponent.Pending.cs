/*
 * Both loads return null for every path, so callers must handle a missing object.
 */
namespace Emberband.Game;

public sealed partial class TableReferenceResourceLoaderComponent : IFrameworkComponent
{
    public SceneObject? LoadAndCreateSpine(string path) => null;

    public SceneObject? LoadAndCreateSceneObject(string path) => null;
}
