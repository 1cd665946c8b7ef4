namespace Emberband.Workbench;

/// <summary>Every template loads, and the dictionaries hold the keys of its labels.</summary>
sealed class TemplatesPass : LintPass
{
    // The kit's pieces take parameters, so they are checked through the templates that use them.
    static readonly string[] folders = ["BuiltIn", "Scenes", "Screens", "Entities", "Chapters", "Guide", "PushGift"];

    public override IEnumerable<string> Faults(Content content) => Files().SelectMany(file => Faults(file, content));

    /// <summary>Every template but the kit's, by its path under Assets.</summary>
    public static IEnumerable<string> Files() =>
        folders.SelectMany(folder => AssetFiles.List(folder, "*" + Template.Extension));

    static IEnumerable<string> Faults(string file, Content content)
    {
        try
        {
            var labels = Template
                .Load(file[..^Template.Extension.Length])
                .Prototype.GetAllInChildren<Text>(includeInactive: true);
            return from label in labels
                let fault = label.Key is { Length: > 0 } key ? content.FollowKey(key) : null
                where fault is not null
                select $"Assets/{file}: {fault}";
        }
        catch (TemplateException broken)
        {
            return [$"Assets/{broken.Message}"];
        }
    }
}
