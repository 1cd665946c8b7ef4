/*
 * Builds scene objects from an expanded template in three passes over shared lists. BuildObject
 * walks the nodes from parent to child, makes each object, attaches its behaviours and registers
 * ids, but only queues the setting of members. Build then runs that queue in order, once every id
 * is known, and last has the binder check each attached behaviour. An instance serves a single
 * Build call, because its lists gather the state of one tree.
 */
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Templates;

/// <summary>Makes the dormant tree of objects that an expanded template describes.</summary>
sealed class TemplateBuilder
{
    /// <summary>Members are filled once every object exists, as a reference may point forwards.</summary>
    readonly List<Action> fillings = [];
    /// <summary>
    /// Filled by Attach, so behaviours that were added only because another needs them are checked
    /// too. The source is the place that an error points to.
    /// </summary>
    readonly List<(Behaviour Behaviour, SourceLine Source)> behaviours = [];
    readonly TemplateBinder binder = new();

    public static SceneObject Build(TemplateNode root, string name)
    {
        var builder = new TemplateBuilder();
        var prototype = builder.BuildObject(root, null, name);
        builder.fillings.ForEach(fill => fill());
        // This has to follow the fillings, since until they have run no behaviour has been given
        // its members.
        foreach (var (behaviour, source) in builder.behaviours)
            builder.binder.CheckRequired(behaviour, source);
        return prototype;
    }

    SceneObject BuildObject(TemplateNode node, BuiltElement? parent, string name)
    {
        var type = ElementTypes.Find(node.Name) ?? throw node.Source.Error($"there is no element <{node.Name}>");
        var wanted = WantedBehaviours(node, type);
        var element = new BuiltElement(node, SceneObject.Make(ObjectType(type, wanted, parent)), parent);
        element.Object.Name = name;
        if (parent is not null)
            element.Object.JoinDormant(parent.Object);

        // Everything that the template asks for is attached before any needs are looked at, so
        // that a need is met by a behaviour written in the template instead of by a second one.
        var attached = wanted.ConvertAll(want => Attach(element, want));
        // Attach appends to this same list, so counting by index also reaches the behaviours added
        // on the way and meets their needs in turn. A foreach would throw as soon as the list
        // grew.
        for (var i = 0; i < element.Behaviours.Count; i++)
            AttachNeeds(element, element.Behaviours[i].Behaviour, element.Behaviours[i].Scope);

        // A behaviour with an element of its own is set from there before the object's attributes have their say.
        foreach (var (want, behaviour) in wanted.Zip(attached))
        {
            if (want.OwnNode is { } own)
                Describe(own, element, behaviour, [behaviour]);
        }

        // An id or field here stands for the object, while on a behaviour's own element it stands
        // for that behaviour. The binder gets the behaviours in the order they were attached, with
        // the object last.
        Describe(
            node,
            element,
            element.Object,
            [.. element.Behaviours.Select(entry => entry.Behaviour), element.Object]
        );

        foreach (var child in node.Children.Where(child => child.IsObject))
            BuildObject(child, element, DefaultName(child));
        return element.Object;
    }

    void Describe(TemplateNode node, BuiltElement element, object subject, object[] targets)
    {
        // An id is registered in the scope that wrote it, so two uses of one kit piece can each
        // hold the same id, while a repeat within one use is an error.
        foreach (var id in node.All("id"))
        {
            if (!id.Scope.Ids.TryAdd(id.Value, subject))
                throw id.Source.Error($"the id '{id.Value}' is used twice");
        }

        fillings.Add(() => binder.Fill(node, element, targets));
        foreach (var field in node.All("field"))
            fillings.Add(() => binder.BindField(field, element, subject));
    }

    /// <summary>
    /// The last field wins over the last id, and settings passed on by a piece's user come after
    /// the piece's own. Only the first word counts, and of that the part after its last dot:
    /// "menu.play other" gives "play".
    /// </summary>
    static string DefaultName(TemplateNode node) =>
        (node.All("field").LastOrDefault() ?? node.All("id").LastOrDefault())?.Value.Split(' ')[0].Split('.')[^1]
        ?? node.Name;

    static List<WantedBehaviour> WantedBehaviours(TemplateNode node, Type elementType)
    {
        List<WantedBehaviour> wanted = [];
        if (elementType.IsAssignableTo(typeof(Behaviour)))
            wanted.Add(new(elementType, node.Source, node.Scope));

        foreach (var view in node.All("view"))
            wanted.AddRange(
                TemplateValues.Words(view.Value).Select(name => WantedBehaviour.Named(name, view.Source, view.Scope))
            );

        foreach (var child in node.Children)
        {
            if (child.AddedBehaviour is { } name)
                wanted.Add(WantedBehaviour.Named(name, child.Source, child.Scope) with { OwnNode = child });
        }

        return wanted;
    }

    /// <summary>The kind that a behaviour needs, or else that the element names, or else the parent's kind.</summary>
    static Type ObjectType(Type elementType, List<WantedBehaviour> wanted, BuiltElement? parent) =>
        wanted.Select(want => TypePlan.For(want.Type).NeededObject).FirstOrDefault(needed => needed is not null)
        ?? (elementType.IsAssignableTo(typeof(SceneObject)) ? elementType : parent?.Object.GetType())
        ?? typeof(SceneObject);

    Behaviour Attach(BuiltElement element, WantedBehaviour want)
    {
        var behaviour = element.Object.AttachDormant(want.Type);
        element.Behaviours.Add((behaviour, want.Scope));
        behaviours.Add((behaviour, want.Source));
        return behaviour;
    }

    void AttachNeeds(BuiltElement element, Behaviour behaviour, TemplateScope scope)
    {
        foreach (var needed in TypePlan.For(behaviour.GetType()).NeededBehaviours)
        {
            // A behaviour already on the object serves everyone who needs it. One that is added
            // takes the scope of the behaviour that needs it.
            if (element.Object.Get(needed) is null)
                Attach(element, new(needed, element.Node.Source, scope));
        }
    }

    sealed record WantedBehaviour(Type Type, SourceLine Source, TemplateScope Scope, TemplateNode? OwnNode = null)
    {
        public static WantedBehaviour Named(string name, SourceLine source, TemplateScope scope) =>
            ElementTypes.Find(name) is { } type && type.IsAssignableTo(typeof(Behaviour))
                ? new(type, source, scope)
                : throw source.Error($"there is no behaviour {name}");
    }
}
