using System.Globalization;
using System.Xml.Linq;
using Emberband.Engine.Core;
using SkiaSharp;

namespace Emberband.Engine.Drawing;

/// <summary>
/// A named picture from the art library: <c>Folder/name</c>, or <c>Folder/name?cloth=#3a6</c> in other colours. One
/// name is one instance. Nothing is rasterised until it is shown.
/// </summary>
[KeptBetweenRuns]
public sealed class Sprite : Picture, ITemplateValue<Sprite>
{
    /// <summary>The design pixels in one unit of the world.</summary>
    public const float PixelsPerUnit = 100;

    readonly string colours;
    readonly bool isInLibrary;
    readonly Lock recordingLock = new();

    // Kept until it is forgotten; a sprite of the library then finds its source again by its name.
    XElement? source;
    SKPicture? recording;

    internal Sprite(string name, XElement source, string colours, bool isInLibrary = false)
    {
        Name = name;
        (this.source, this.colours, this.isInLibrary) = (source, colours, isInLibrary);
        var box = FourNumbers(source, "viewBox");
        if (box.Z <= 0 || box.W <= 0)
            throw SvgSheet.Fault(source, "the viewBox is empty");

        Bounds = new Rect(box.X, -box.Y - box.W, box.Z, box.W);
        var slice = FourNumbers(source, "data-slice");
        Slice = new Slice(slice.X, slice.Y, slice.Z, slice.W);
    }

    /// <summary>A plain square, one world unit wide around its pivot, for whatever has only a colour.</summary>
    public static Sprite White { get; } =
        new("White", XElement.Parse("""<g viewBox="-50 -50 100 100"/>"""), "") { IsPlain = true };

    public string Name { get; }

    public override Rect Bounds { get; }

    public Slice Slice { get; }

    public bool IsSliced => Slice != default;

    internal bool IsPlain { get; init; }

    internal bool IsPrepared => IsPlain || Volatile.Read(ref recording) != null;

    /// <exception cref="ArtException">There is no such sprite, or a sheet in its folder is broken.</exception>
    public static Sprite Load(string name) => Find(name) ?? throw new ArtException($"There is no sprite '{name}'.");

    /// <exception cref="ArtException">A sheet in its folder is broken.</exception>
    public static Sprite? Find(string name) => name == White.Name ? White : ArtLibrary.Find(name);

    /// <summary>Makes a sprite that is not an asset from a whole SVG document.</summary>
    public static Sprite FromText(string svg, string name = "Inline") =>
        new(name, new SvgSheet(name, XElement.Parse(svg, LoadOptions.SetLineInfo)).Root, "");

    /// <summary>Also has it prepared: a template is read a frame or more before it is first shown.</summary>
    public static Sprite Parse(string text)
    {
        var sprite = Load(text);
        _ = ArtLibrary.Preload([sprite]);
        return sprite;
    }

    /// <summary>Does the slow part of painting ahead of time, which also proves that the sprite can be painted.</summary>
    /// <exception cref="ArtException">Its source is broken.</exception>
    public void Prepare()
    {
        if (!IsPlain)
            _ = Recording();
    }

    public override void Paint(SKCanvas canvas)
    {
        if (IsPlain)
        {
            canvas.DrawColor(SKColors.White);
            return;
        }
        var picture = Recording();
        canvas.DrawPicture(picture, Bounds.X, -Bounds.Y - Bounds.Height);
        // Once forgotten, the recording is freed when it is collected, which must not be while it is drawn.
        GC.KeepAlive(picture);
    }

    /// <summary>
    /// Lets go of its recording and, for a sprite of the library, of the source it was recorded from, both of which are
    /// made again if it is painted again.
    /// </summary>
    internal void Forget()
    {
        if (!isInLibrary)
            return;
        lock (recordingLock)
            (source, recording) = (null, null);
    }

    public override string ToString() => Name;

    SKPicture Recording()
    {
        if (Volatile.Read(ref recording) is { } recorded)
            return recorded;
        lock (recordingLock)
        {
            source ??=
                ArtLibrary.SourceOf(Name.Split('?', 2)[0])
                ?? throw new ArtException($"The sprite '{Name}' is no longer in the art library.");
            return recording ??= Record(source);
        }
    }

    SKPicture Record(XElement source)
    {
        try
        {
            return SvgPainter.Record(SvgComposer.Compose(source, colours, Size), Size);
        }
        catch (Exception error) when (error is not ArtException)
        {
            throw SvgSheet.Fault(source, $"'{Name}' cannot be drawn: {error.Message}", error);
        }
    }

    static Vector4 FourNumbers(XElement source, string attribute)
    {
        if (source.Attribute(attribute)?.Value is not { } text)
            return default;

        // A plain loop: a query that makes numbers is compiled at its first use, which is in the launch's first picture.
        var words = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[words.Length];
        var allFinite = true;
        for (var i = 0; i < words.Length; i++)
            allFinite &=
                float.TryParse(words[i], CultureInfo.InvariantCulture, out numbers[i]) && float.IsFinite(numbers[i]);
        return numbers.Length == 4 && allFinite
            ? new Vector4(numbers)
            : throw SvgSheet.Fault(source, $"{attribute} needs four numbers");
    }
}

/// <summary>The borders of a nine-sliced sprite, which keep their size when it stretches, in design pixels.</summary>
public readonly record struct Slice(float Left, float Top, float Right, float Bottom);
