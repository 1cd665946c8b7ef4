/*
 * Picks the verb named by the first argument, hands it the rest, and turns the outcome into an
 * exit code. Findings print as they are added, so the summary line comes after them.
 */
using Emberband.Workbench;

var verbs = Discovery.All<Verb>();
if (args.Length == 0 || verbs.Find(candidate => candidate.Name == args[0]) is not { } verb)
{
    Console.Error.WriteLine("Usage: ./dev.sh VERB ...");
    foreach (var known in verbs)
        Console.Error.WriteLine($"\n  {known.Name} {known.Usage}\n      {known.Purpose}");
    return ExitCode.Misuse;
}

var findings = new Findings();
try
{
    var summary = verb.Run(new Arguments(args[1..], verb.Usage), findings);
    Console.WriteLine($"{verb.Name}: {summary}; {findings}");
    return findings.Count == 0 ? ExitCode.Clean : ExitCode.Findings;
}
catch (UsageException error)
{
    Console.Error.WriteLine($"{error.Message}\nUsage: ./dev.sh {verb.Name} {verb.Usage}");
    return ExitCode.Misuse;
}
catch (GameFailure failure)
{
    // The run fails even if nothing was added to the findings before the game broke down.
    Console.WriteLine($"{verb.Name}: the game broke down. {failure.Message}");
    return ExitCode.Findings;
}

static class ExitCode
{
    public const int Clean = 0;
    public const int Findings = 1;
    public const int Misuse = 2;
}
