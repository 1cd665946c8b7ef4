namespace Emberband.Workbench;

/// <summary>What a verb found wrong. Each is printed once, as it comes, and any at all fails the run.</summary>
sealed class Findings
{
    readonly HashSet<string> seen = [];

    public int Count => seen.Count;

    public void Add(string finding)
    {
        lock (seen)
        {
            if (seen.Add(finding))
                Console.WriteLine(finding);
        }
    }

    public override string ToString() =>
        Count switch
        {
            0 => "no findings",
            1 => "1 finding",
            _ => $"{Count} findings",
        };
}
