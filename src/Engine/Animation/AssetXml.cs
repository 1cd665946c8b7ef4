/*
 * Load parses an asset and leaves its path on the root element, where Fault finds it again, so a
 * reader needs only the element at hand to report an error. The attribute readers build on
 * Optional: a missing attribute gives null, except in Required. Malformed content ends in an
 * InvalidDataException.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Emberband.Engine.Core;

namespace Emberband.Engine.Animation;

/// <summary>Strict reading of figure and animator files: every complaint names its file and line.</summary>
static class AssetXml
{
    public static XElement Load(string path)
    {
        try
        {
            var root = XElement.Parse(AssetFiles.ReadText(path), LoadOptions.SetLineInfo);
            root.AddAnnotation(path);
            return root;
        }
        catch (XmlException error)
        {
            throw new InvalidDataException($"{path}:{error.LineNumber}: {error.Message}", error);
        }
    }

    /// <summary>
    /// A null separator splits at any white space, and null text gives no words.
    /// </summary>
    public static string[] Words(string? text) =>
        text?.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// Ancestors run outwards, so the last is the root that Load annotated. The line is known only
    /// because Load asks for line info.
    /// </summary>
    public static InvalidDataException Fault(this XElement element, string cause) =>
        new($"{element.AncestorsAndSelf().Last().Annotation<string>()}:{((IXmlLineInfo)element).LineNumber}: {cause}");

    public static void Allow(this XElement element, params string[] attributes)
    {
        if (
            element.Attributes().FirstOrDefault(attribute => !attributes.Contains(attribute.Name.LocalName)) is
            { } stray
        )
            throw element.Fault($"<{element.Name}> has no attribute {stray.Name}");
    }

    public static string? Optional(this XElement element, string attribute) => element.Attribute(attribute)?.Value;

    public static string Required(this XElement element, string attribute) =>
        element.Optional(attribute) ?? throw element.Fault($"<{element.Name}> needs {attribute}");

    public static float? Number(this XElement element, string attribute) => element.Numbers(attribute, 1)?[0];

    /// <param name="counts">How many numbers the attribute may hold.</param>
    public static float[]? Numbers(this XElement element, string attribute, params int[] counts)
    {
        // Only a missing attribute gives null; an empty one has zero words and is refused unless
        // counts holds 0.
        if (element.Optional(attribute) is not { } text)
            return null;

        var words = Words(text);
        // With counts 1 and 3, "2" and "1 2 3" pass while "1 2" is refused.
        if (
            !counts.Contains(words.Length)
            || !words.All(word => float.TryParse(word, CultureInfo.InvariantCulture, out _))
        )
            throw element.Fault($"{attribute} takes {string.Join(" or ", counts)} numbers, not \"{text}\"");
        return [.. words.Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
    }
}
