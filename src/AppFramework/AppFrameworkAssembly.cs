namespace Emberband.AppFramework;

/// <summary>Names this assembly for code that looks through its types.</summary>
public static class AppFrameworkAssembly
{
    public static System.Reflection.Assembly Value => typeof(AppFrameworkAssembly).Assembly;
}
