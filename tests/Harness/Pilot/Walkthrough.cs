using System.Globalization;
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;

namespace Emberband.Harness;

/// <summary>
/// What a player would work out from a map's signs, as steps to take in order: <c>Walkthroughs/&lt;Map&gt;.txt</c>.
/// Most maps need none.
/// </summary>
sealed class Walkthrough
{
    /// <summary>A step means the object that stands within this distance of its place.</summary>
    const float Tolerance = 1.5f;

    readonly List<Step> steps;
    int next;

    Walkthrough(List<Step> steps) => this.steps = steps;

    enum Deed
    {
        /// <summary>Uses the object, as often as the number says.</summary>
        Use,

        /// <summary>Stands at the place, for as many seconds.</summary>
        Stand,

        /// <summary>Casts the leader skill of that slot there.</summary>
        Cast,

        /// <summary>Leaves the object alone, from the start.</summary>
        Avoid,
    }

    sealed record Step(Deed Deed, Vector2 Place, float Number)
    {
        public bool IsAt(Behaviour thing) => Vector2.Distance(thing.Object.Position.XY, Place) < Tolerance;
    }

    public static Walkthrough Of(string map)
    {
        using var file = HarnessAssembly.Value.GetManifestResourceStream($"Walkthroughs/{map}.txt");
        return Parse(file is null ? "" : new StreamReader(file).ReadToEnd());
    }

    /// <summary>Reads lines of the form <c>deed x y [number]  # remark</c>.</summary>
    public static Walkthrough Parse(string text) => new([.. text.Split('\n').SelectMany(ParseLine)]);

    /// <summary>Whether it is for the steps to say when this is used, if at all.</summary>
    public bool Covers(Behaviour thing) =>
        steps.Exists(step =>
            (step.Deed == Deed.Avoid || (step.Deed == Deed.Use && thing is InteractiveInterface)) && step.IsAt(thing)
        );

    /// <summary>The step that is due. One whose object is missing, as on another difficulty, is passed over.</summary>
    public Errand? Next()
    {
        for (; next < steps.Count; next++)
        {
            if (ErrandOf(steps[next]) is { } errand)
                return errand;
        }
        return null;
    }

    static IEnumerable<Step> ParseLine(string line)
    {
        var words = line.Split('#')[0]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0)
            return [];
        if (words.Length is not (3 or 4) || !Enum.TryParse<Deed>(words[0], ignoreCase: true, out var deed))
            throw new GameFailure($"'{line.Trim()}' is no step of a walkthrough.");

        var numbers = words[1..].Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToList();
        var step = new Step(deed, new(numbers[0], numbers[1]), numbers is [_, _, var number] ? number : 1);
        return Enumerable.Repeat(step, deed == Deed.Use ? (int)step.Number : 1);
    }

    Errand? ErrandOf(Step step) =>
        step.Deed switch
        {
            Deed.Use => World.FindAll<InteractiveInterface>().OfType<Behaviour>().FirstOrDefault(step.IsAt) is { } thing
                ? new Use(thing, () => next++)
                : null,
            Deed.Stand => new Visit(Battle.Instance.Object, step.Place, step.Number, () => next++),
            Deed.Cast => new Visit(Battle.Instance.Object, step.Place, seconds: 2, () => next++)
            {
                Presses = Reflexes.SkillKeys[(int)step.Number - 1],
            },
            _ => null,
        };
}
