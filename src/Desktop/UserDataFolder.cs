namespace Emberband.Desktop;

/// <summary>Where this user's save, settings and log are kept.</summary>
static class UserDataFolder
{
    const string Name = "Emberband";

    /// <summary>Under the local application data: XDG_DATA_HOME, or ~/.local/share, on Linux.</summary>
    public static string Path { get; } =
        System.IO.Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Name
        );
}
