namespace Emberband.Workbench;

/// <summary>What a verb found wrong. Each is printed once, as it comes, and any at all fails the run.</summary>
sealed class Findings
{
    readonly HashSet<string> seen = [];

    public IReadOnlyCollection<string> All => seen;
    public int Count => seen.Count;

    public void Add(string finding)
    {
        lock (seen)
        {
            if (seen.Add(finding))
                Console.WriteLine(finding);
        }
    }

    /// <summary>Until the result is disposed of, every logged error is a finding about the subject.</summary>
    public IDisposable CollectErrors(string subject) => new ErrorCollector(this, subject);

    public override string ToString() =>
        Count switch
        {
            0 => "no findings",
            1 => "1 finding",
            _ => $"{Count} findings",
        };

    sealed class ErrorCollector : IDisposable
    {
        readonly Action<LogLevel, string> listener;

        public ErrorCollector(Findings findings, string subject) =>
            Log.Written += listener = (level, message) =>
            {
                if (level == LogLevel.Error)
                    findings.Add($"{subject}: {message}");
            };

        public void Dispose() => Log.Written -= listener;
    }
}
