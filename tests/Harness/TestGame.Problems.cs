namespace Emberband.Harness;

public sealed partial class TestGame
{
    sealed class Expectation(string fragment)
    {
        public readonly string Fragment = fragment;
        public readonly List<string> Seen = [];
    }

    readonly List<Expectation> expectations = [];

    /// <summary>Logged errors and missing text keys that nobody expected. A strict game throws them at the end of the frame.</summary>
    public List<string> Problems { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>Runs the action, during which at least one problem containing the fragment must arise.</summary>
    /// <returns>Those problems.</returns>
    public IReadOnlyList<string> ExpectError(string fragment, Action action)
    {
        var expectation = new Expectation(fragment);
        expectations.Add(expectation);
        try
        {
            action();
        }
        finally
        {
            expectations.Remove(expectation);
        }

        ThrowProblems();
        return expectation.Seen.Count > 0
            ? expectation.Seen
            : throw Failure($"No error containing '{fragment}' was logged.");
    }

    /// <summary>From now on, lets problems containing the fragment pass.</summary>
    public void Tolerate(string fragment) => expectations.Add(new Expectation(fragment));

    void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Report(message);
        else if (level == LogLevel.Warning)
            Warnings.Add(message);
    }

    // A text drawn for the first time asks for its words on whichever thread records it.
    void Report(string problem)
    {
        lock (Problems)
            (expectations.FindLast(expected => problem.Contains(expected.Fragment))?.Seen ?? Problems).Add(problem);
    }

    void ThrowProblems()
    {
        if (!options.Strict || Problems.Count == 0)
            return;
        var report = string.Join('\n', Problems.Distinct());
        Problems.Clear();
        throw new GameFailure($"In frame {Time.Frame}: {report}");
    }

    /// <summary>A failure that also says what the player would see.</summary>
    internal GameFailure Failure(string message) =>
        new(
            $"""
            {message}
            Procedure: {ClientEntry.Procedure.Current?.GetType().Name}{(
                ClientEntry.Base.IsGamePaused ? ", paused" : ""
            )}
            Screens: {string.Join(
                ", ",
                ClientEntry.UI.Loaded().Select(form => Path.GetFileNameWithoutExtension(form.AssetName))
            )}
            Texts: {string.Join(" | ", Texts)}
            Warnings: {string.Join(" | ", Warnings)}
            """
        );
}
