using System.Xml.Linq;
using SkiaSharp;

namespace Emberband.Engine.Drawing;

/// <summary>
/// Records a drawing made by <see cref="SvgComposer"/> into a picture. It knows exactly the elements and attributes
/// that our art uses, and any other is an error with the file and line it came from, so that new art cannot silently
/// draw wrong.
/// </summary>
sealed partial class SvgPainter : IDisposable
{
    readonly SKCanvas canvas;
    readonly Dictionary<string, XElement> definitions = [];
    readonly Dictionary<string, SKPath> clips = [];

    SvgPainter(SKCanvas canvas, XElement document)
    {
        this.canvas = canvas;
        foreach (var defs in document.Elements().Where(element => element.Name.LocalName == "defs"))
        foreach (var definition in defs.Elements())
        {
            if (definition.Attribute("id")?.Value is { } id)
                definitions[id] = definition;
        }
    }

    /// <param name="document">An <c>svg</c> element whose width and height are those of its view box.</param>
    /// <exception cref="ArtException">It holds what we do not draw, or a value that cannot be read.</exception>
    public static SKPicture Record(XElement document, Vector2 size)
    {
        using var recorder = new SKPictureRecorder();
        using (var painter = new SvgPainter(recorder.BeginRecording(SKRect.Create(size.X, size.Y)), document))
            painter.PaintDocument(document, size);
        return recorder.EndRecording();
    }

    public void Dispose()
    {
        foreach (var clip in clips.Values)
            clip.Dispose();
    }

    void PaintDocument(XElement document, Vector2 size)
    {
        var box = Faulting(document, () => SvgValues.Numbers(Properties(document)["viewBox"]));
        canvas.Scale(size.X / box[2], size.Y / box[3]);
        canvas.Translate(-box[0], -box[1]);
        foreach (var element in document.Elements())
        {
            if (element.Name.LocalName != "defs")
                Paint(element, SvgStyle.Initial);
        }
    }

    void Paint(XElement element, SvgStyle inherited)
    {
        try
        {
            var kind = element.Name.LocalName;
            var properties = Properties(element);
            if (!Vocabulary[kind].IsDrawn)
                throw new FormatException($"<{kind}> is only drawn where it is referred to");

            var style = inherited.With(properties);
            var opacity = Number(properties, "opacity", 1, SvgStyle.Opacity);
            if (opacity <= 0)
                return;

            var saved = canvas.Save();
            if (properties.TryGetValue("transform", out var transform))
                canvas.Concat(SvgValues.Transform(transform));
            if (properties.TryGetValue("clip-path", out var clip))
                canvas.ClipPath(Clip(element, clip), antialias: true);

            if (kind == "g")
                PaintGroup(element, style, opacity);
            else if (kind == "text")
                PaintText(element, properties, style, opacity);
            else
            {
                using var outline = Outline(kind, properties);
                PaintShape(outline, style, opacity);
            }
            canvas.RestoreToCount(saved);
        }
        catch (FormatException error)
        {
            throw SvgSheet.Fault(Origin(element), error.Message, error);
        }
    }

    void PaintGroup(XElement group, SvgStyle style, float opacity)
    {
        if (opacity < 1)
        {
            using var layer = Layer(opacity);
            canvas.SaveLayer(layer);
        }
        foreach (var element in group.Elements())
            Paint(element, style);
    }

    /// <summary>The area that a clip path leaves, in the space of the element that it clips.</summary>
    SKPath Clip(XElement owner, string reference)
    {
        var id = SvgValues.Reference(reference) ?? throw new FormatException($"'{reference}' is not url(#id)");
        if (clips.TryGetValue(id, out var known))
            return known;

        var definition = Definition(id, "clipPath");
        var area = new SKPath();
        foreach (var shape in definition.Elements())
        {
            using var outline = Faulting(shape, () => ClipShape(shape));
            using var before = area;
            area = area.Op(outline, SKPathOp.Union) ?? throw new FormatException($"'{id}' cannot be clipped to");
        }
        return clips[id] = area;
    }

    SKPath ClipShape(XElement shape)
    {
        var properties = Properties(shape);
        var kind = shape.Name.LocalName;
        if (kind is "g" or "text")
            throw new FormatException($"a clip path holds only shapes, not <{kind}>");

        var outline = Outline(kind, properties);
        if (properties.TryGetValue("transform", out var transform))
            outline.Transform(SvgValues.Transform(transform));
        return outline;
    }

    XElement Definition(string id, params string[] kinds) =>
        definitions.TryGetValue(id, out var found) && kinds.Contains(found.Name.LocalName)
            ? found
            : throw new FormatException($"there is no {string.Join(" or ", kinds)} '{id}'");

    /// <summary>Turns a value that cannot be read into an error that names where it was written.</summary>
    static T Faulting<T>(XElement element, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException error)
        {
            throw SvgSheet.Fault(Origin(element), error.Message, error);
        }
    }

    /// <summary>The element of the sheet that a composed one was copied from, for its file and line.</summary>
    static XElement Origin(XElement element) => element.Annotation<SvgOrigin>()?.Source ?? element;

    static SKPaint Layer(float opacity) => new() { Color = SKColors.Black.WithAlpha(Alpha(opacity)) };

    static byte Alpha(float opacity) => (byte)MathF.Round(Math.Clamp(opacity, 0, 1) * byte.MaxValue);

    static float Number(
        IReadOnlyDictionary<string, string> properties,
        string name,
        float fallback = 0,
        Func<string, float>? read = null
    ) => properties.TryGetValue(name, out var text) ? (read ?? SvgValues.Number)(text) : fallback;
}
