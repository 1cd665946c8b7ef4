namespace Emberband.Desktop;

/// <summary>Why the window library could not start, from what it said while it tried.</summary>
public static class LibraryFailure
{
    /// <summary>How the library says that the display is missing or shut to it.</summary>
    static readonly string[] DisplayMissing = ["Failed to open display", "DISPLAY environment variable is missing"];

    const string ItsError = "GLFW: Error: ";

    /// <param name="said">The library's messages, in the order it gave them.</param>
    /// <param name="noDisplay">The words for a display that is missing.</param>
    /// <returns>
    /// The words for a missing display where the library found none, and its own words otherwise, so that a player,
    /// and whoever reads the log, is not sent to look for a display that is there.
    /// </returns>
    public static string Why(IReadOnlyList<string> said, string noDisplay)
    {
        var errors = said.Where(message => message.StartsWith(ItsError, StringComparison.Ordinal))
            .Select(message => message[ItsError.Length..])
            .ToList();
        if (errors.Count == 0)
            return noDisplay;
        return errors.Any(error => DisplayMissing.Any(error.Contains))
            ? $"{noDisplay} ({errors[^1]})"
            : $"could not start its window: {string.Join("; ", errors)}";
    }
}
