/*
 * Reads the text styles from an XML asset on first use and keeps them in a static table. Load
 * folds each element's attributes over a starting look, one With call at a time, so an attribute
 * left out keeps the value it started from. Body falls back to Plain where the table lacks its
 * name, while Parse throws.
 */
using System.Xml.Linq;
using Emberband.Engine.Core;
using Emberband.Engine.Typesetting;

namespace Emberband.Engine.Widgets;

/// <summary>A named way for text to look, from <c>Assets/TextStyles.xml</c>.</summary>
[KeptBetweenRuns]
public sealed record TextLook(
    float Size,
    float MinSize,
    FontWeight Weight,
    Color Color,
    Color Outline,
    float OutlineWidth,
    float LineSpacing
) : ITemplateValue<TextLook>
{
    const string StylesFile = "TextStyles.xml";

    static readonly TextLook Plain = new(
        20,
        12,
        FontWeight.Bold,
        Color.White,
        Color.Clear,
        OutlineWidth: 2,
        LineSpacing: 1
    );

    static Dictionary<string, TextLook>? byName;

    /// <summary>The look of a text that names none.</summary>
    public static TextLook Body => ByName.GetValueOrDefault("body", Plain);

    /// <summary>
    /// Stored only once Load returns, so a file that throws is read again on the next access.
    /// </summary>
    static Dictionary<string, TextLook> ByName => byName ??= Load();

    public static TextLook Parse(string text) =>
        ByName.GetValueOrDefault(text)
        ?? throw new FormatException(
            $"'{text}' is none of the styles in {StylesFile}: {string.Join(", ", ByName.Keys)}"
        );

    static Dictionary<string, TextLook> Load()
    {
        Dictionary<string, TextLook> looks = [];
        if (!AssetFiles.Exists(StylesFile))
            return looks;

        foreach (var style in XElement.Parse(AssetFiles.ReadText(StylesFile)).Elements())
        {
            // A base must stand earlier in the file, or the indexer throws. It carries its own
            // changes along, so styles can build on one another in a chain.
            var look = style.Attribute("from") is { } from ? looks[from.Value] : Plain;
            // Add throws when two styles share a name.
            looks.Add((string?)style.Attribute("name") ?? "", style.Attributes().Aggregate(look, With));
        }
        return looks;
    }

    /// <summary>
    /// The float casts read numbers in XML form, whatever the player's culture.
    /// </summary>
    static TextLook With(TextLook look, XAttribute setting) =>
        setting.Name.LocalName switch
        {
            "name" or "from" => look,
            "fontSize" => look with { Size = (float)setting },
            "minFontSize" => look with { MinSize = (float)setting },
            "weight" => look with { Weight = TemplateValues.Parse<FontWeight>(setting.Value) },
            "color" => look with { Color = Color.Parse(setting.Value) },
            "outline" => look with { Outline = Color.Parse(setting.Value) },
            "outlineWidth" => look with { OutlineWidth = (float)setting },
            "lineSpacing" => look with { LineSpacing = (float)setting },
            _ => throw new FormatException($"{StylesFile}: a style has no '{setting.Name}'"),
        };
}
