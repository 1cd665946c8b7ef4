namespace Emberband.Workbench;

/// <summary>One thing that <c>./dev.sh</c> does. Every subclass is found by itself: <c>SheetVerb</c> is <c>sheet</c>.</summary>
abstract class Verb
{
    public string Name => GetType().Name.Replace(nameof(Verb), "").ToLowerInvariant();

    /// <summary>Its arguments, as in <c>FOLDER [--out FILE] [--all]</c>. Options not named here are refused.</summary>
    public abstract string Usage { get; }

    public abstract string Purpose { get; }

    /// <returns>What was done, in a few words, for the closing line.</returns>
    /// <exception cref="UsageException">The arguments make no sense.</exception>
    public abstract string Run(Arguments arguments, Findings findings);
}

sealed class UsageException(string message) : Exception(message);
