/*
 * Parses the document as soon as Entries is called, but checks attributes only while the pairs are
 * enumerated; both happen inside ParseData's try, which turns an XmlException into false. A
 * language without a Dictionary element gives no pairs, and ParseData still returns true.
 */
using System.Xml;
using System.Xml.Linq;

namespace Emberband.Game.Tables;

/// <summary>Reads the current language's part of a document that holds the dictionaries of several.</summary>
public sealed class XmlLocalizationHelper : GameDictionaryReader
{
    public override IEnumerable<(string Key, string Text)> Entries(string text, Language language) =>
        (XDocument.Parse(text).Element("Dictionaries") ?? throw new XmlException("The root is not Dictionaries."))
            .Elements("Dictionary")
            .Where(dictionary => Required(dictionary, "Language") == language.ToString())
            .Elements("String")
            .Select(entry => (Required(entry, "Key"), Required(entry, "Value")));

    /// <summary>
    /// An attribute that is present but empty passes; only a missing one throws.
    /// </summary>
    static string Required(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new XmlException($"A {element.Name} has no {attribute}.");
}
