namespace Emberband.Harness;

/// <summary>Names this assembly for code that looks through its types.</summary>
public static class HarnessAssembly
{
    public static System.Reflection.Assembly Value => typeof(HarnessAssembly).Assembly;
}
