namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>The pointer's place in the scene. Without a camera it is the origin.</summary>
    public static class Mouse
    {
        internal static Vector2 ScreenPosition => Screen.FromUI(Input.PointerPosition);

        public static Vector3 GetMouseWorldPosition(Camera? cam = null) =>
            GetMouseWorldPositionWithZ(cam ?? CameraHelp.GetSceneCamera()).WithZ(0);

        public static Vector3 GetMouseWorldPositionWithZ() => GetMouseWorldPositionWithZ(Camera.Main);

        public static Vector3 GetMouseWorldPositionWithZ(Camera? worldCamera) =>
            GetMouseWorldPositionWithZ(ScreenPosition.XYZ, worldCamera);

        /// <param name="screenPosition">Its z is the distance from the camera.</param>
        public static Vector3 GetMouseWorldPositionWithZ(Vector3 screenPosition, Camera? worldCamera) =>
            worldCamera?.ScreenToWorld(screenPosition.XY).WithZ(worldCamera.Object.Position.Z + screenPosition.Z)
            ?? Vector3.Zero;
    }
}
