/*
 * Holds the reusable pieces of the kit by name. The first access to the lazy dictionary, through
 * Find or ReadAhead, runs ReadShared over the folder's files, and From turns each element into a
 * record with its parameters parsed. Other threads that ask meanwhile wait for that read, and if
 * it throws, Lazy rethrows the same exception at each later access.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Emberband.Engine.Core;

namespace Emberband.Engine.Templates;

/// <summary>A template that other templates use as an element.</summary>
/// <param name="Parameters">Each parameter's default, or null where it has none.</param>
[KeptBetweenRuns]
sealed partial record KitPiece(string Name, string File, XElement Markup, Dictionary<string, string?> Parameters)
{
    public const string DefinitionTag = "Template";

    const string Folder = "Kit";

    /// <summary>Read once, by whoever asks first: a launch asks ahead on another thread.</summary>
    static readonly Lazy<Dictionary<string, KitPiece>> shared = new(ReadShared);

    /// <summary>
    /// A definition tag only wraps its content, so its children are the body; any other element is
    /// the body itself.
    /// </summary>
    public IEnumerable<XElement> Body => Markup.Name == DefinitionTag ? Markup.Elements() : [Markup];

    /// <summary>Finds a piece among those under Assets/Kit.</summary>
    public static KitPiece? Find(string name) => shared.Value.GetValueOrDefault(name);

    /// <inheritdoc cref="Template.ReadKitAhead"/>
    public static void ReadAhead() => _ = shared.Value;

    public static KitPiece From(XElement markup, string file)
    {
        var isDefinition = markup.Name == DefinitionTag;
        // Only a definition's name attribute names the piece; on other markup the file name
        // serves.
        var name = (isDefinition ? (string?)markup.Attribute("name") : null) ?? Path.GetFileNameWithoutExtension(file);
        // A parameter listed twice makes ToDictionary throw.
        var parameters = Parameter()
            .Matches((string?)markup.Attribute("params") ?? "")
            .ToDictionary(
                match => match.Groups["name"].Value,
                match => match.Groups["default"] is { Success: true } given ? given.Value : null
            );
        return new(name, file, markup, parameters);
    }

    static Dictionary<string, KitPiece> ReadShared()
    {
        Dictionary<string, KitPiece> pieces = [];
        foreach (var file in AssetFiles.List(Folder, "*" + Template.Extension))
        {
            var root = TemplateSource.Read(file);
            // A root named like the folder holds several pieces; any other root is one piece.
            foreach (var markup in root.Name == Folder ? root.Elements() : [root])
            {
                var piece = From(markup, file);
                if (!pieces.TryAdd(piece.Name, piece))
                    throw TemplateSource
                        .LineOf(markup, file)
                        .Error($"{pieces[piece.Name].File} has a {piece.Name} too");
            }
        }

        return pieces;
    }

    /// <summary>
    /// For "size=2 label='two words' icon", size defaults to 2, label to the quoted text with its
    /// space, and icon to null. A bare "size=" gives an empty default, not null.
    /// </summary>
    [GeneratedRegex(@"(?<name>[\w.]+)(=('(?<default>[^']*)'|(?<default>\S*)))?")]
    private static partial Regex Parameter();
}
