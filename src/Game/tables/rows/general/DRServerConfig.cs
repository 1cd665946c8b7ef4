namespace Emberband.Game.Tables;

/// <summary>
/// One server of the online configuration: row 0 is the platform server, the others are game servers.
/// </summary>
public sealed class DRServerConfig : GameDataRowBase
{
    /// <summary>Name shown on the login screen.</summary>
    public string Name { get; init; } = "";

    /// <summary>Unused.</summary>
    public bool IsShow { get; init; }

    /// <summary>Base address to which the routes are appended.</summary>
    public string Url { get; init; } = "";

    /// <summary>Unused.</summary>
    public bool IsDefault { get; init; }
}
