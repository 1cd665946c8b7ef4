using System.Globalization;

namespace Emberband.Desktop;

/// <summary>Where the window's inside stands on the desktop and how large it is, in screen pixels.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// Room kept above the inside for the title bar, and beside it for the frame, which the window library cannot
    /// measure before the window is shown; a little more than the usual desktops draw.
    /// </summary>
    public const int TitleBar = 40,
        Border = 8;

    /// <summary>Beside the save, in the data folder.</summary>
    public const string FileName = "window.txt";

    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>A window of the canvas's shape, as large as the area lets it be up to the given size, in the area's middle.</summary>
    /// <param name="framed">Whether the desktop draws a title bar and a frame about the window, which take room too.</param>
    public static WindowPlace Centred(WindowPlace area, int width, int height, bool framed = true)
    {
        var room = Inside(area, framed);
        var scale = Math.Min(1, Math.Min((float)room.Width / width, (float)room.Height / height));
        var (w, h) = ((int)(width * scale), (int)(height * scale));
        return new(room.X + (room.Width - w) / 2, room.Y + (room.Height - h) / 2, w, h);
    }

    /// <summary>
    /// The place as kept where it lies wholly in the area; otherwise moved and, if it must be, shrunk so that the whole
    /// window, title bar and frame too, lies in the area: a place kept from a larger screen, or from a monitor since
    /// unplugged, opens where it can be seen and moved.
    /// </summary>
    /// <remarks>
    /// A kept place is where the window's inside stood when it closed, below whatever frame the desktop drew then, so
    /// one that fits needs no room kept for a title bar: a window left filling a frameless screen comes back filling it.
    /// </remarks>
    /// <param name="least">The smallest inside that the window allows, kept even where the area is smaller.</param>
    /// <inheritdoc cref="Centred" path="/param[@name='framed']"/>
    public WindowPlace Within(WindowPlace area, int leastWidth, int leastHeight, bool framed = true)
    {
        if (Lies(area) && Width >= leastWidth && Height >= leastHeight)
            return this;

        var room = Inside(area, framed);
        var width = Math.Max(Math.Min(Width, room.Width), leastWidth);
        var height = Math.Max(Math.Min(Height, room.Height), leastHeight);
        var x = Math.Max(Math.Min(X, room.Right - width), room.X);
        var y = Math.Max(Math.Min(Y, room.Bottom - height), room.Y);
        return new(x, y, width, height);
    }

    bool Lies(WindowPlace area) => X >= area.X && Y >= area.Y && Right <= area.Right && Bottom <= area.Bottom;

    /// <returns>The kept place, or null where none was kept or the file cannot be read.</returns>
    /// <remarks>A line of four numbers, read before the window opens and so kept cheap to read.</remarks>
    public static WindowPlace? Read(string file)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            var numbers = File.ReadAllText(file).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            return
                numbers.Length == 4
                && numbers.Select(Number).ToArray() is [{ } x, { } y, { } width and > 0, { } height and > 0]
                ? new(x, y, width, height)
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Warning: the window's place was not read: {error.Message}");
            return null;
        }

        static int? Number(string text) =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
                ? value
                : null;
    }

    public void Write(string file)
    {
        try
        {
            File.WriteAllText(file, FormattableString.Invariant($"{X} {Y} {Width} {Height}\n"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Warning: the window's place was not kept: {error.Message}");
        }
    }

    /// <summary>Where the inside may be, with room for the title bar and the frame where the desktop draws them.</summary>
    static WindowPlace Inside(WindowPlace area, bool framed) =>
        framed
            ? new(area.X + Border, area.Y + TitleBar, area.Width - 2 * Border, area.Height - TitleBar - Border)
            : area;
}
