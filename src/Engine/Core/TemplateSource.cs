/*
 * Turns XML text into elements that remember their lines, and malformed XML into a
 * TemplateException that names the file and line.
 */
using System.Xml;
using System.Xml.Linq;

namespace Emberband.Engine.Core;

/// <summary>Reads template files, keeping the line of everything in them.</summary>
static class TemplateSource
{
    public static XElement Read(string file) => Parse(AssetFiles.ReadText(file), file);

    public static XElement Parse(string xml, string file)
    {
        try
        {
            return XElement.Parse(xml, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw new SourceLine(file, exception.LineNumber).Error(exception.Message, exception);
        }
    }

    public static SourceLine LineOf(IXmlLineInfo markup, string file) => new(file, markup.LineNumber);
}
