/*
 * Turns a text into one quad for each character that is not part of an accepted tag, so that the
 * layout can measure and place them. Read walks the text once. At a '<' it offers the stretch up
 * to the next '>' to Apply, which either changes the open-tag state or refuses, and then the '<'
 * is added as an ordinary character. Bold and italic are counters, size and colour are stacks kept
 * in Pile. Read resets all four first, so one reader can serve text after text, but not two at
 * once.
 */
using System.Globalization;
using System.Text;
using Emberband.Engine.Core;

namespace Emberband.Engine.Typesetting;

/// <summary>Reads a text into styled characters. What only looks like a tag is shown as it stands.</summary>
sealed class RichText
{
    // Piles of our own, since a colour tag is first read in whatever frame shows one (see CompiledAheadAttribute).
    readonly Pile<Color> colors = new();
    readonly Pile<float> sizes = new();
    int bold;
    int italic;

    public void Read(string text, in TextStyle style, List<GlyphQuad> quads)
    {
        quads.Clear();
        colors.Clear();
        sizes.Clear();
        (bold, italic) = (0, 0);

        for (var index = 0; index < text.Length; )
        {
            var rest = text.AsSpan(index);
            if (style.Rich && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && Apply(rest[1..end]))
            {
                index += end + 1;
                continue;
            }

            // A surrogate pair gives one quad but moves the index by two. A lone surrogate decodes
            // to the replacement character with length 1, so the loop always moves on.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            // An open b tag lifts the weight one step, however deeply nested, and Black stays
            // Black.
            var weight = bold > 0 && style.Weight < FontWeight.Black ? style.Weight + 1 : style.Weight;
            quads.Add(
                new GlyphQuad
                {
                    Index = index,
                    Character = rune.Value,
                    Letter = LetterFor(rune, weight),
                    FullSize = sizes.TryPeek(out var size) ? size : style.Size,
                    Italic = style.Italic || italic > 0,
                    TagColor = colors.TryPeek(out var color) ? color : null,
                }
            );
            index += length;
        }
    }

    /// <summary>
    /// Tabs must be tested before the category, since they are control characters too. A line end
    /// gets no letter, yet keeps its quad, because line breaking looks for it.
    /// </summary>
    static Letter? LetterFor(Rune rune, FontWeight weight) =>
        rune.Value is '\t' or '\u00a0' ? Fonts.Find(' ', weight)
        : Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format ? null
        : Fonts.Find(rune.Value, weight);

    [CompiledAhead]
    bool Apply(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("\"' ");
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "b":
                bold++;
                return true;
            case "/b":
                bold--;
                return true;
            case "i":
                italic++;
                return true;
            case "/i":
                italic--;
                return true;
            // A value that is no positive whole number, as in size=0, falls through to the
            // default, so the tag is shown as text.
            case "size" when int.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0:
                sizes.Push(size);
                return true;
            case "/size":
                // With no size open this is false, and the stray closing tag is shown.
                return sizes.TryPop(out _);
            case "color" when Color.TryParse(value, out var color):
                colors.Push(color);
                return true;
            case "/color":
                return colors.TryPop(out _);
            case "material" or "/material":
                return true;
            default:
                return false;
        }
    }
}

/// <summary>The innermost open tag's value on top.</summary>
[CompiledAhead]
sealed class Pile<T>
    where T : struct
{
    T[] items = new T[4];
    int count;

    /// <summary>
    /// The array is kept, so a reader that is used again need not grow it anew.
    /// </summary>
    public void Clear() => count = 0;

    public void Push(T item)
    {
        if (count == items.Length)
        {
            // By hand, for the same reason.
            var more = new T[2 * count];
            for (var i = 0; i < count; i++)
                more[i] = items[i];
            items = more;
        }
        items[count++] = item;
    }

    public bool TryPeek(out T item)
    {
        item = count > 0 ? items[count - 1] : default;
        return count > 0;
    }

    public bool TryPop(out T item)
    {
        var isFound = TryPeek(out item);
        count -= isFound ? 1 : 0;
        return isFound;
    }
}
