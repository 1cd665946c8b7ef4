using Emberband.Engine.Core;

namespace Emberband.Engine.Templates;

/// <summary>An element of a template once kit pieces, loops and conditions have been worked out.</summary>
sealed record TemplateNode(string Name, SourceLine Source, TemplateScope Scope)
{
    const string BehaviourPrefix = "With.";
    const string MemberPrefix = "Set.";

    public List<TemplateSetting> Settings { get; } = [];
    public List<TemplateNode> Children { get; } = [];

    /// <summary>The behaviour that a <c>With.</c> element adds to the object around it.</summary>
    public string? AddedBehaviour => After(BehaviourPrefix);

    /// <summary>The member that a <c>Set.</c> element fills.</summary>
    public string? FilledMember => After(MemberPrefix);

    public bool IsObject => AddedBehaviour is null && FilledMember is null;

    public IEnumerable<TemplateSetting> All(string name) => Settings.Where(setting => setting.Name == name);

    /// <summary>Removes a setting and returns it.</summary>
    public TemplateSetting? Take(string name)
    {
        var taken = Settings.Find(setting => setting.Name == name);
        Settings.RemoveAll(setting => setting.Name == name);
        return taken;
    }

    string? After(string prefix) => Name.StartsWith(prefix, StringComparison.Ordinal) ? Name[prefix.Length..] : null;
}

/// <summary>An attribute with its parameters filled in. It remembers where it was written.</summary>
sealed record TemplateSetting(string Name, string Value, SourceLine Source, TemplateScope Scope)
{
    /// <summary>Whether it says what the element is and belongs to, as opposed to setting a member.</summary>
    public bool IsDirective => Name is "view" or "field" or "id";
}
