using Emberband.Engine.Scene;

namespace Emberband.Engine.Templates;

/// <summary>An object of a template under construction, with the scope that put each behaviour on it.</summary>
sealed record BuiltElement(TemplateNode Node, SceneObject Object, BuiltElement? Parent)
{
    public List<(Behaviour Behaviour, TemplateScope Scope)> Behaviours { get; } = [];

    /// <summary>The object's behaviours, then those of each object around it, innermost first.</summary>
    public IEnumerable<(Behaviour Behaviour, TemplateScope Scope)> Outwards =>
        Parent is null ? Behaviours : Behaviours.Concat(Parent.Outwards);

    /// <summary>The behaviours that a handler may belong to: those that its writer put there come first.</summary>
    public IEnumerable<Behaviour> HandlerOwners(TemplateScope writer) => OwnFirst(Outwards, writer);

    /// <summary>As <see cref="HandlerOwners"/>, but an element is a field of its surroundings sooner than of itself.</summary>
    public IEnumerable<Behaviour> FieldOwners(TemplateScope writer) =>
        OwnFirst((Parent?.Outwards ?? []).Concat(Behaviours), writer);

    static IEnumerable<Behaviour> OwnFirst(
        IEnumerable<(Behaviour Behaviour, TemplateScope Scope)> all,
        TemplateScope writer
    ) => all.OrderBy(entry => entry.Scope != writer).Select(entry => entry.Behaviour);
}
