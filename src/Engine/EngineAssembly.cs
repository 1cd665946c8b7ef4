namespace Emberband.Engine;

/// <summary>Names this assembly for code that looks through its types.</summary>
public static class EngineAssembly
{
    public static System.Reflection.Assembly Value => typeof(EngineAssembly).Assembly;
}
