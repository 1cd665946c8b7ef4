namespace Emberband.Game.Tests;

/// <summary>What the running game logs from now on.</summary>
sealed class LogLines : List<string>
{
    public LogLines() => Log.Written += (_, message) => Add(message);
}
