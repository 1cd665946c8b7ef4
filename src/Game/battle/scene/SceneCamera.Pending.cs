/*
 * Ties the scene camera to its bound Camera and a settable position.
 */
namespace Emberband.Game;

public partial class SceneCamera : ComponentBase
{
    [Bound]
    public required Camera mainCamera;

    public Vector2 CameraPostion;
}
