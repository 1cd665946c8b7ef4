/*
 * Runs the lint passes named on the command line, or all of them when none is named, and turns
 * each fault into a finding. Unknown names are refused before any content is created. The passes
 * share one Content, and the closing line counts only the passes that were kept.
 */
namespace Emberband.Workbench;

sealed class CheckVerb : Verb
{
    public override string Usage => "[PASS...]";

    public override string Purpose => "Finds faults in the tables, the dictionaries and the templates";

    public override string Run(Arguments arguments, Findings findings)
    {
        var passes = Discovery.All<LintPass>();
        if (arguments.Words.Except(passes.Select(pass => pass.Name)).FirstOrDefault() is { } unknown)
            throw new UsageException(
                $"There is no pass '{unknown}'. There are: {string.Join(", ", passes.Select(pass => pass.Name))}."
            );
        if (arguments.Words.Count > 0)
            passes.RemoveAll(pass => !arguments.Words.Contains(pass.Name));

        var content = new Content();
        foreach (var fault in passes.SelectMany(pass => pass.Faults(content)))
            findings.Add(fault);
        return $"{passes.Count} passes over {content.Tables.Sum(table => table.Rows.Count)} rows";
    }
}
