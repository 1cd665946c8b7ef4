using System.Globalization;
using System.Xml.Linq;
using Emberband.Engine.Core;

namespace Emberband.Engine.Animation;

/// <summary>The parameters, states and transitions of one file in Assets/Animators. The format is in docs/content.md.</summary>
public sealed class AnimatorGraph : ITemplateValue<AnimatorGraph>
{
    const string Layer = "Base Layer.";

    internal sealed record Parameter(string Name, bool IsTrigger, float Initial);

    /// <param name="Speed">The index of the parameter that scales its clip's speed, or -1.</param>
    internal sealed record State(string Name, string Clip, int Speed)
    {
        public int Hash { get; } = Animator.Hash(Layer + Name);

        /// <summary>In the order in which they are tried.</summary>
        public List<Transition> Ways { get; } = [];
    }

    /// <param name="To">Without it the transition only uses up its triggers.</param>
    internal sealed record Transition(State? To, Condition[] Conditions, bool AtEnd);

    internal readonly record struct Condition(int Parameter, float Value);

    [KeptBetweenRuns]
    static readonly Dictionary<(string Root, string Name), AnimatorGraph> loaded = [];

    internal List<Parameter> Parameters { get; } = [];

    /// <summary>The first is where an animator starts.</summary>
    internal List<State> States { get; } = [];

    /// <summary>The clips that a figure needs to be driven by this graph.</summary>
    public IEnumerable<string> ClipNames => States.Select(state => state.Clip).Distinct();

    /// <exception cref="InvalidDataException">The file is wrong.</exception>
    public static AnimatorGraph Parse(string text)
    {
        if (!loaded.TryGetValue((AssetFiles.Root, text), out var graph))
            loaded[(AssetFiles.Root, text)] = graph = Read(AssetXml.Load($"Animators/{text}.xml"));
        return graph;
    }

    /// <summary>A state for each clip, and no way between them but <see cref="Animator.Play"/>.</summary>
    internal static AnimatorGraph OfClips(Figure figure)
    {
        var graph = new AnimatorGraph();
        graph.States.AddRange(figure.Clips.Select(clip => new State(clip.Name, clip.Name, -1)));
        return graph;
    }

    internal int IndexOfParameter(string name)
    {
        for (var i = 0; i < Parameters.Count; i++)
            if (Parameters[i].Name == name)
                return i;
        return -1;
    }

    internal State? FindState(string name) => States.Find(state => state.Name == name || Layer + state.Name == name);

    static AnimatorGraph Read(XElement file)
    {
        var graph = new AnimatorGraph();
        foreach (var element in file.Elements())
            graph.Add(element);
        return graph.States.Count > 0 ? graph : throw file.Fault("a graph needs a state");
    }

    void Add(XElement element)
    {
        switch (element.Name.LocalName)
        {
            case "Bool" or "Int" or "Float" or "Trigger":
                element.Allow("name", "value");
                Parameters.Add(
                    new Parameter(element.Required("name"), element.Name == "Trigger", element.Number("value") ?? 0)
                );
                break;
            case "State":
                element.Allow("name", "clip", "speed");
                var speed = element.Optional("speed") is { } parameter ? ParameterNamed(parameter, element) : -1;
                States.Add(new State(element.Required("name"), element.Required("clip"), speed));
                break;
            case "Go":
                AddTransition(element);
                break;
            default:
                throw element.Fault($"a graph holds no <{element.Name}>");
        }
    }

    void AddTransition(XElement element)
    {
        element.Allow("from", "to", "when");
        var when = AssetXml.Words(element.Required("when"));
        Condition[] conditions = [.. when.Where(word => word != "end").Select(word => ReadCondition(word, element))];

        foreach (var from in AssetXml.Words(element.Required("from")).SelectMany(pattern => Matching(pattern, element)))
        {
            var to = element.Optional("to") is { } name ? Destination(from, name, element) : null;
            if (to != from)
                from.Ways.Add(new Transition(to, conditions, when.Contains("end")));
        }
    }

    /// <summary>"*" is every state, and "*.Launch" every state whose name ends so.</summary>
    List<State> Matching(string pattern, XElement where)
    {
        var states = States.FindAll(state =>
            pattern.StartsWith('*')
                ? state.Name.EndsWith(pattern[1..], StringComparison.Ordinal)
                : state.Name == pattern
        );
        return states.Count > 0 ? states : throw where.Fault($"there is no state \"{pattern}\"");
    }

    /// <summary>".Holdon" is the state of that name in the group of the state that is left.</summary>
    State Destination(State from, string name, XElement where) =>
        Matching(name.StartsWith('.') ? from.Name.Split('.')[0] + name : name, where)[0];

    Condition ReadCondition(string text, XElement where) =>
        text.Split('=') is [var name, var number] && float.TryParse(number, CultureInfo.InvariantCulture, out var value)
            ? new Condition(ParameterNamed(name, where), value)
            : new Condition(ParameterNamed(text.TrimStart('!'), where), text.StartsWith('!') ? 0 : 1);

    int ParameterNamed(string name, XElement where) =>
        IndexOfParameter(name) is >= 0 and var index ? index : throw where.Fault($"there is no parameter \"{name}\"");
}
