using System.Reflection;
using Emberband.Desktop;
using Emberband.Game.Flow;
using Emberband.Game.Tests;

namespace Emberband.Window.Tests;

/// <summary>
/// The window opens on the main thread while the engine starts on another. Merely naming one of the engine's or the
/// game's types in the code that opens it would start that assembly on the main thread, and the window would wait.
/// </summary>
public sealed class WindowStartTests
{
    static readonly HashSet<string?> behind =
    [
        typeof(Engine.Core.Log).Assembly.GetName().Name,
        typeof(AppFramework.Framework).Assembly.GetName().Name,
        typeof(GameRun).Assembly.GetName().Name,
    ];

    [Fact]
    public void OpeningTheWindowNamesNothingOfTheEngineOrTheGame()
    {
        var play = typeof(DesktopGame).GetMethod(nameof(DesktopGame.Play))!;
        var named = CompiledReferences
            .NamedBy(play)
            .Where(type => behind.Contains(type.Assembly))
            .Select(type => type.ToString());
        Assert.Empty(named);
    }

    [Fact]
    public void AReachIntoTheEngineIsFound() =>
        Assert.Contains(
            CompiledReferences.NamedBy(
                typeof(WindowStartTests).GetMethod(nameof(Reaching), BindingFlags.NonPublic | BindingFlags.Static)!
            ),
            type => behind.Contains(type.Assembly) && type.Name == nameof(Engine.Core.Log)
        );

    static void Reaching() => Engine.Core.Log.Written += null;
}
