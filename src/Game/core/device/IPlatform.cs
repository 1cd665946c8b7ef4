using SkiaSharp;

namespace Emberband.Game.Core;

/// <summary>What can be learnt about the device. The answers here are those of a platform that tells nothing.</summary>
public abstract class IPlatform
{
    public virtual string GetOpenGLVersion() => "no define";

    public abstract string GetCpuName();

    /// <summary>The battery's current.</summary>
    public virtual float GetElectricity() => 0;

    /// <summary>Puts a picture into the device's gallery.</summary>
    public virtual void SavePhoto(string name, SKImage texture) { }
}

public sealed class PlatformIos : IPlatform
{
    public override string GetCpuName() => "iphone";
}

public sealed class PlatformMac : IPlatform
{
    public override string GetCpuName() => "mac";
}

public sealed class PlatformWin32 : IPlatform
{
    public override string GetCpuName() => "win";
}

public static class FactoryPlatform
{
    static PlatformAndroid? _android;

    public static IPlatform getPlatform() => _android ??= new PlatformAndroid();
}
