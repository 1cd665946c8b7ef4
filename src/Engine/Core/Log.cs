namespace Emberband.Engine;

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

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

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
