using Emberband.Game.Combat.Units;

namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>Picks the colliders under a point of the screen. The nearest is the one with the least z.</summary>
    /// <remarks>Where layers can be given, null stands for all of them.</remarks>
    public static class RayHit
    {
        static readonly Vector2[] corners = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f)];

        /// <summary>The markers of a type, farthest first.</summary>
        public static List<ObjectColider> GetAllRayObjectColider(
            Camera camera,
            Vector2 screenPos,
            ColiderType coliderType
        ) =>
            [
                .. Under(camera, screenPos)
                    .Select(hit => hit.Get<ObjectColider>())
                    .OfType<ObjectColider>()
                    .Where(marker => marker.ObjectColiderType == coliderType)
                    .Reverse(),
            ];

        public static ObjectColider? GetRayObjectColider(Camera camera, Vector2 screenPos, ColiderType coliderType) =>
            GetAllRayObjectColider(camera, screenPos, coliderType).LastOrDefault();

        public static ObjectColider? GetTouchPointRayObjectColider(Camera camera, ColiderType coliderType) =>
            GetRayObjectColider(camera, Mouse.ScreenPosition, coliderType);

        public static SceneObject? MouseRaySceneObjectSortOrder(Camera? touchCamera, string[]? layers = null) =>
            Under(touchCamera, Mouse.ScreenPosition, layers).FirstOrDefault();

        public static SceneObject? MouseRaySceneObject2D() => MouseRaySceneObjectSortOrder(ClientEntry.UI.Camera);

        /// <summary>The marker, of any type, under the first corner that hits anything, were a widget centred on the pointer.</summary>
        public static ObjectColider? RectWithMouseRaySceneObjectColider(
            Widget transform,
            Camera? camera,
            ColiderType coliderType,
            string[]? layers = null
        ) =>
            corners
                .SelectMany(corner => Under(camera, Mouse.ScreenPosition + corner * transform.Rect.Size, layers))
                .FirstOrDefault()
                ?.Get<ObjectColider>();

        static IEnumerable<SceneObject> Under(Camera? camera, Vector2 screenPos, string[]? layers = null) =>
            camera is null
                ? []
                : Physics
                    .CollidersAt(camera.ScreenToWorld(screenPos))
                    .Select(collider => collider.Object)
                    .Distinct()
                    .Where(hit => layers?.Contains(hit.Layer) != false)
                    .OrderBy(hit => hit.Position.Z);
    }
}
