namespace Emberband.Workbench;

/// <summary>A kind of thing that <c>shot</c> can show. Every subclass is found by itself.</summary>
abstract class ShotSource
{
    /// <summary>The subjects that <c>shot all</c> takes from it.</summary>
    public virtual IEnumerable<string> All => [];

    public abstract bool Knows(string subject);

    /// <summary>Starts a new world with the subject in it.</summary>
    public abstract IShotScene Open(string subject, Arguments arguments);
}

/// <summary>A running world, until it is disposed of.</summary>
interface IShotScene : IDisposable
{
    void Step(float seconds);
}
