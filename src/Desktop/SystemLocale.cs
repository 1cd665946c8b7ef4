using System.Runtime.InteropServices;

namespace Emberband.Desktop;

/// <summary>The user's language as the system names it. The runtime cannot tell: we run it without cultures.</summary>
static partial class SystemLocale
{
    const int LongestName = 85;

    static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>Such as "zh_TW.UTF-8" or "en-GB"; empty when unknown.</summary>
    public static string Name =>
        OperatingSystem.IsWindows()
            ? FromWindows()
            : Variables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => value is { Length: > 0 })
                ?? "";

    static unsafe string FromWindows()
    {
        var name = stackalloc char[LongestName];
        return GetUserDefaultLocaleName(name, LongestName) > 0 ? new string(name) : "";
    }

    [LibraryImport("kernel32")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int capacity);
}
