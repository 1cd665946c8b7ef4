/*
 * Sets the bound members of objects under construction and records in one shared set which member
 * of which owner has been filled. Fill applies a node's settings, then its record children, and
 * comes back to itself through FillRecords for what a record contains; BindField works the other
 * way, handing an element to a behaviour around it. CheckRequired only reads that set, so it must
 * run after everything that may fill the owner.
 */
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Templates;

/// <summary>Fills bound members from a template's attributes, fields and <c>Set.</c> elements.</summary>
sealed class TemplateBinder
{
    readonly HashSet<(object Owner, BoundMember Member)> filled = [];

    /// <summary>Applies an element's settings, each to the first of the targets that has such a member.</summary>
    public void Fill(TemplateNode node, BuiltElement element, object[] targets)
    {
        // Members are set in their order of declaration, base types first, whatever the order of
        // the attributes. The sort needs every target before it yields the first, so an unknown
        // attribute throws before any setting is applied.
        var assignments = node
            .Settings.Where(setting => !setting.IsDirective)
            .Select(setting => (Setting: setting, Target: FindTarget(setting, node, targets)))
            .OrderBy(a => Array.IndexOf(TypePlan.For(a.Target.Owner.GetType()).Members, a.Target.Member));

        foreach (var (setting, (owner, member)) in assignments)
            Blame(setting, () => Assign(setting, element, owner, member));

        foreach (var child in node.Children.Where(child => child.FilledMember is not null))
            FillRecords(child, element, targets);
    }

    /// <summary>Makes an element the value, or the next item, of a member of a behaviour around it.</summary>
    public void BindField(TemplateSetting field, BuiltElement element, object subject)
    {
        foreach (var name in TemplateValues.Words(field.Value))
        {
            var (owner, member) =
                FindMember(name, element.FieldOwners(field.Scope), member => member.HoldsElements)
                ?? throw field.Source.Error($"nothing around this element has a bound member '{name}'");

            // Add returns false for a member filled before, by an attribute or by another element.
            // One with an item type simply takes a further item; a single value would be
            // overwritten, so that throws.
            if (!filled.Add((owner, member)) && member.ItemType is null)
                throw field.Source.Error($"{owner.GetType().Name}.{member.Name} is bound twice");
            Blame(field, () => member.Take(owner, ElementReference.As(member.ItemType ?? member.Type, subject)));
        }
    }

    public void CheckRequired(object owner, SourceLine source)
    {
        var unbound = TypePlan
            .For(owner.GetType())
            .Members.Where(member => member.IsRequired && !filled.Contains((owner, member)))
            .Select(member => member.Name)
            .ToList();
        if (unbound.Count > 0)
            throw source.Error($"{owner.GetType().Name} needs {string.Join(", ", unbound)}");
    }

    /// <summary>Splits "Owner.Member" and keeps the candidates of that type; a bare name keeps them all.</summary>
    public static IEnumerable<T> Qualified<T>(ref string name, IEnumerable<T> candidates)
        where T : notnull
    {
        // "Door.Open" leaves Open in the name and keeps the candidates whose type is called Door
        // or derives from the type found under that name. A name with no dot, or with several,
        // stays whole. The name is shortened at once, though the candidates are filtered only when
        // enumerated.
        if (name.Split('.') is not [var typeName, var memberName])
            return candidates;

        name = memberName;
        return candidates.Where(candidate =>
            candidate.GetType().Name == typeName || ElementTypes.Find(typeName)?.IsInstanceOfType(candidate) == true
        );
    }

    /// <summary>
    /// Callers put the scene object last in the targets, since TakeLast relies on that position.
    /// </summary>
    static (object Owner, BoundMember Member) FindTarget(TemplateSetting setting, TemplateNode node, object[] targets)
    {
        // These are the object's, even where a behaviour on it has a member of the same name.
        var candidates = setting.Name is "name" or "tag" or "layer" or "active" ? targets.TakeLast(1) : targets;
        // A member that holds elements fits only a value that starts with "#"; for other text the
        // search passes over it to the next candidate.
        return FindMember(setting.Name, candidates, member => !member.HoldsElements || setting.Value.StartsWith('#'))
            ?? throw setting.Source.Error($"<{node.Name}> has no attribute '{setting.Name}'");
    }

    static (object Owner, BoundMember Member)? FindMember(
        string name,
        IEnumerable<object> owners,
        Func<BoundMember, bool> fits
    )
    {
        foreach (var owner in Qualified(ref name, owners))
        {
            if (TypePlan.For(owner.GetType()).Member(name, fits) is { } member)
                return (owner, member);
        }

        return null;
    }

    /// <summary>
    /// Adds the attribute as written and its source line to a failure. A TemplateException passes
    /// through as it is, so nested calls do not wrap it again.
    /// </summary>
    static void Blame(TemplateSetting setting, Action apply)
    {
        try
        {
            apply();
        }
        catch (Exception exception) when (exception is not TemplateException)
        {
            throw setting.Source.Error($"{setting.Name}=\"{setting.Value}\": {exception.Message}", exception);
        }
    }

    void Assign(TemplateSetting setting, BuiltElement element, object owner, BoundMember member)
    {
        filled.Add((owner, member));
        // Only the signal's handler array is replaced, not the signal, so listeners that code
        // added stay. The signal's value type goes along so that a handler can receive the value.
        if (member.IsSignal && member.Get(owner) is SignalBase signal)
            signal.Handlers = HandlerReader.Read(setting, element, signal.ValueType);
        else if (!member.HoldsElements)
            member.Set(owner, TemplateValues.Parse(member.Type, setting.Value));
        else
            foreach (var reference in TemplateValues.Words(setting.Value))
                member.Take(owner, ElementReference.Resolve(member.ItemType ?? member.Type, reference, setting.Scope));
    }

    /// <summary>A <c>Set.</c> element is one record, or holds an element for each record of a list.</summary>
    void FillRecords(TemplateNode node, BuiltElement element, object[] targets)
    {
        var (owner, member) =
            FindMember(node.FilledMember ?? "", targets, member => !member.HoldsElements)
            ?? throw node.Source.Error($"there is no bound member for <{node.Name}>");

        filled.Add((owner, member));
        // Without an item type the node itself describes the single record. With one, three
        // children make three records, and no children leave the member marked as filled with
        // nothing taken.
        foreach (var item in member.ItemType is null ? [node] : node.Children)
        {
            // A non-public parameterless constructor will do. The record is filled and checked
            // before Take, so the owner receives it complete.
            var record = Activator.CreateInstance(member.ItemType ?? member.Type, nonPublic: true)!;
            Fill(item, element, [record]);
            CheckRequired(record, item.Source);
            member.Take(owner, record);
        }
    }
}
