using Emberband.Game.Core;

namespace Emberband.Harness;

/// <summary>How a <see cref="TestGame"/> is launched. The defaults are the shipped build's, in English and with the guide off.</summary>
public sealed record GameOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Stored at the first launch, as the desktop stores the system's language.</summary>
    public Language Language { get; init; } = Language.English;

    public StandaloneGame.PlatformType Platform { get; init; } = StandaloneGame.PlatformType.Editor;

    /// <summary>Runs the tutorial and the opening story.</summary>
    public bool Guide { get; init; }

    public bool DeveloperPanel { get; init; }

    /// <summary>The privacy notice has been accepted before the first launch.</summary>
    public bool Consented { get; init; } = true;

    /// <summary>The device's clock at the first launch: noon on a Wednesday.</summary>
    public DateTimeOffset Now { get; init; } = new(2030, 3, 13, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Off, problems gather in <see cref="TestGame.Problems"/> instead of being thrown.</summary>
    public bool Strict { get; init; } = true;

    /// <summary>Runs at every launch, before the first procedure: the place to set flags and settings or substitute assets.</summary>
    public Action? Launching { get; init; }

    /// <summary>Is handed every frame and must run it: the place to time or draw them all, from the very first.</summary>
    public Action<Action>? AroundFrame { get; init; }
}
