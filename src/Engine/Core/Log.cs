namespace Emberband.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Where everything reports to. The host decides what becomes of a line.</summary>
[KeptBetweenRuns]
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    static readonly Lock writing = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    // A renderer that fails reports from the thread that records it, and the host's listeners need not be safe to share.
    static void Write(LogLevel level, string message)
    {
        lock (writing)
            Written?.Invoke(level, message);
    }

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback whose failure must not end the frame.</summary>
    public static void Guard(Action callback) => Guard(callback, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
