/*
 * Reads device facts and saves pictures by calling Java methods by name through the host bridge.
 * Reach follows the steps that return another object, and a plain Call fetches the final value.
 * The OpenGL and CPU queries catch failures and return a fallback, while GetElectricity and
 * SavePhoto let them reach the caller.
 */
using System.Globalization;
using SkiaSharp;

namespace Emberband.Game.Core;

/// <summary>Asks the Android activity. Members of other classes are called through it by their full names.</summary>
public sealed class PlatformAndroid : IPlatform
{
    const int BatteryCurrentNow = 2;

    /// <summary>Devices differ in their unit; a reading this large is in microamperes.</summary>
    const int LeastMicroamperes = 10000;

    static IHostBridge Activity =>
        Framework.Host.Bridge ?? throw new InvalidOperationException("There is no activity.");

    public override string GetOpenGLVersion()
    {
        try
        {
            var service = Reach(Reach(Activity, "getApplication"), "getSystemService", "activity");
            // The version is packed into an integer and shown in hexadecimal: 196610 becomes
            // "30002", which is OpenGL ES 3.2.
            return $"{Convert.ToInt32(Reach(service, "getDeviceConfigurationInfo").Call("reqGlEsVersion"), CultureInfo.InvariantCulture):x}";
        }
        catch (Exception failure)
        {
            Log.Info($" GetOpenGL, Exception: {failure}");
            return "0";
        }
    }

    public override string GetCpuName()
    {
        try
        {
            return Activity.Call("com.Morvath.commonlib.PhoneInfo.GetCPUName", Activity) as string ?? "";
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return "";
        }
    }

    public override float GetElectricity()
    {
        var current = Convert.ToSingle(
            Reach(Activity, "getSystemService", "batterymanager").Call("getIntProperty", BatteryCurrentNow),
            CultureInfo.InvariantCulture
        );
        // A reading of 250000 becomes 250, while 9999 and negative readings are returned as they
        // came.
        return current >= LeastMicroamperes ? current / 1000 : current;
    }

    public override void SavePhoto(string name, SKImage texture)
    {
        // Keeps what precedes "Android" in the data folder: /storage/emulated/0/Android/data gives
        // /storage/emulated/0/. Without that word the whole path is used.
        var storage = Framework.Host.DataFolder.Split("Android")[0];
        var path = Path.Join(
            Directory.CreateDirectory(Path.Join(storage, "Pictures")).FullName,
            FileSafety.FilenameStrip(name)
        );
        using var png = texture.Encode();
        // A picture already saved under the same name is overwritten.
        File.WriteAllBytes(path, png.AsSpan());
        Log.Info($"savephoto : {path}");
        Reach(Activity, "android.media.MediaScannerConnection", Activity).Call("scanFile", Activity, storage);
    }

    /// <summary>
    /// Fails at the step that gave no object, naming its method, instead of later on a null.
    /// </summary>
    static IHostBridge Reach(IHostBridge from, string method, params object?[] arguments) =>
        from.Call(method, arguments) as IHostBridge ?? throw new InvalidOperationException($"{method} gave no object.");
}
