namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>Finds the cameras, and converts positions between the scene and the screens.</summary>
    public static class CameraHelp
    {
        static Camera? sceneCam;

        /// <summary>The main camera, which is kept until it is destroyed; null while no camera shows the scene.</summary>
        public static Camera? GetSceneCamera() => sceneCam = sceneCam.IfAlive() ?? Camera.Main;

        public static Camera? GetUICamera() => Camera.All.FirstOrDefault(camera => camera.IsForUI);

        /// <summary>Where a point of the scene appears within a widget; negative infinity without a camera.</summary>
        public static Vector2 WorldToUGUILocalPos(Vector3 wPos, Widget rect) =>
            GetSceneCamera() is { } camera ? WordToGUIPoint(camera, wPos, rect) : Vector2.NegativeInfinity;

        /// <summary>Where a point of the scene appears among the screens; negative infinity without a camera.</summary>
        public static Vector3 WorldToUGUI(Vector3 wPos, Widget rect) =>
            GetSceneCamera() is { } camera
                ? Screen.ToUI(camera.WorldToScreen(wPos)).WithZ(rect.Position.Z)
                : Vector3.NegativeInfinity;

        /// <summary>The point of the scene that lies behind a widget's position.</summary>
        public static Vector3 UGUIToWorld(Vector3 uiPos) =>
            GetSceneCamera()?.ScreenToWorld(Screen.FromUI(uiPos.XY)).XYZ ?? uiPos;
    }
}
