/*
 * Loads each figure file, and for those in a fighter folder compares the clips with the names that
 * the "Unit" animator graph uses. A figure that fails to load gives one fault from its exception;
 * a fighter that loads can give one for each clip.
 */
namespace Emberband.Workbench;

/// <summary>Every figure loads, and every fighter has the clips and events without which a battle would stall.</summary>
sealed class FiguresPass : LintPass
{
    /// <summary>
    /// Figures in other folders only have to load.
    /// </summary>
    static readonly string[] fighterFolders = ["Heroes", "Monsters", "Bosses", "Folk", "Fixtures"];
    static readonly string[] attackEvents = ["AttackEvent"];
    static readonly string[] skillEvents = ["SkillAttackEvent", "SkillAttackEndEvent"];

    public override IEnumerable<string> Faults(Content content) =>
        AssetFiles.List(Figure.Folder, "*.xml").SelectMany(Faults);

    static IEnumerable<string> Faults(string file)
    {
        try
        {
            var figure = Figure.Load(Path.GetFileNameWithoutExtension(file));
            // The second part of the path is the folder just below the root, as in
            // root/Heroes/name.xml.
            return fighterFolders.Contains(file.Split('/')[1])
                ? ClipFaults(figure).Select(fault => $"Assets/{file}: {fault}")
                : [];
        }
        catch (Exception broken) when (broken is InvalidDataException or ArtException)
        {
            // The message is put straight after "Assets/", so it has to begin with the file's
            // path.
            return [$"Assets/{broken.Message}"];
        }
    }

    static IEnumerable<string> ClipFaults(Figure figure)
    {
        foreach (var name in AnimatorGraph.Parse("Unit").ClipNames)
        {
            // Names and order must match exactly: "strike" with SkillAttackEvent alone fails, and
            // so does a clip outside these five that raises any event.
            string[] events = name switch
            {
                "attack" or "moveAttack" => attackEvents,
                "strike" or "call" or "leap" => skillEvents,
                _ => [],
            };

            if (figure.FindClip(name) is not { } clip)
                yield return $"a fighter needs the clip {name}";
            else if (!clip.Events.Select(raised => raised.Name).SequenceEqual(events))
                yield return $"the events of {name} must be [{string.Join(", ", events)}]";
        }
    }
}
