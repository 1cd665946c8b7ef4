namespace Emberband.Workbench;

/// <summary>A whole game, posed by the harness. Its problems are left for the verb to report.</summary>
sealed class GameShot(TestGame game) : IShotScene
{
    public static GameOptions Options(Arguments arguments) =>
        Enum.TryParse(arguments.Text("lang") ?? nameof(Language.English), out Language language)
            ? new() { Language = language, Strict = false }
            : throw new UsageException("--lang is English, ChineseSimplified or ChineseTraditional.");

    public void Step(float seconds) => game.StepBy(seconds);

    public void Dispose() => game.Dispose();
}
