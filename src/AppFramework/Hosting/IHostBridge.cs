namespace Emberband.AppFramework;

/// <summary>An object on the host's side whose methods the game calls by name. Callbacks return through <see cref="Host.Answer"/>.</summary>
public interface IHostBridge
{
    /// <returns>The method's result, which may itself be a bridge; null when it has none.</returns>
    object? Call(string method, params object?[] arguments);
}
