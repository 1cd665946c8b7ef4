namespace Emberband.Harness;

/// <summary>The game logged an error, or did not do what its driver waited for.</summary>
public sealed class GameFailure(string message) : Exception(message);
