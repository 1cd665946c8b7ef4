namespace Emberband.Game;

/// <summary>Names this assembly for code that looks through its types.</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Value => typeof(GameAssembly).Assembly;
}
