/*
 * Breaks the quads into lines, shrinks the font until they fit, and gives each quad its pen
 * position. Arrange sets the order: Read fills the quads, BreakLines sets advances, lines and Size
 * for one font size, Fits judges the result, and Place and Paint work on the last attempt.
 * BreakLines must run again for each new font size or width, since all that it stores depends on
 * them.
 */
using Emberband.Engine.Core;

namespace Emberband.Engine.Typesetting;

public sealed partial class TextLayout
{
    /// <summary>Lets a box sized from a measurement hold its text despite rounding.</summary>
    const float Tolerance = 0.05f;

    /// <summary>
    /// Set when LineFrom cuts a line where no break is allowed. Arrange then shrinks further even
    /// if the text fits its box.
    /// </summary>
    bool splitsWord;

    /// <summary>Places the characters in a box, y up, and paints them white.</summary>
    public void Arrange(string text, in TextStyle style, Rect box)
    {
        textLength = text.Length;
        reader.Read(text, style, quads);

        // Without a MinSize this equals the style's size, so the loop below never runs. A MinSize
        // above the size is capped to it.
        var smallest = style.MinSize > 0 ? Math.Min(style.MinSize, style.Size) : style.Size;
        BreakLines(style, style.Size, box.Width);
        // Goes down by one and stops exactly at the smallest: from 20 with a MinSize of 17.5 it
        // tries 19, 18 and 17.5.
        while (FontSize > smallest && (splitsWord || !Fits(box)))
            BreakLines(style, Math.Max(FontSize - 1, smallest), box.Width);

        Overflows = quads.Count > 0 && !Fits(box);
        Place(style, box);
        Paint(Color.White);
    }

    /// <summary>The air above the first line and below the last may stick out.</summary>
    bool Fits(Rect box) =>
        Size.X <= box.Width + Tolerance && Size.Y - (LineHeight - 1) * FontSize <= box.Height + Tolerance;

    void BreakLines(in TextStyle style, float fontSize, float width)
    {
        FontSize = fontSize;
        SetAdvances(fontSize / style.Size);
        lines.Clear();
        splitsWord = false;

        var limit = style.Wrap ? width + Tolerance : float.PositiveInfinity;
        // LineFrom takes at least one quad, however narrow the box, so this loop comes to an end.
        for (var first = 0; first < quads.Count; first = lines[^1].First + lines[^1].Count)
        {
            var line = LineFrom(first, limit);
            // Both lines are set again if the earlier one can give something up. Five Chinese
            // characters with room for four a line go from 4 + 1 to 3 + 2.
            if (lines.Count > 0 && IsWidow(line) && Lifting(lines[^1], limit) is { } shorter)
                (lines[^1], line) = (shorter, LineFrom(shorter.First + shorter.Count, limit));
            lines.Add(line);
        }
        // An empty text or a closing line end still gets an empty last line, which adds to the
        // height. The code below also relies on there being a last line.
        if (quads.Count == 0 || quads[^1].Character == '\n')
            lines.Add(new TextLine(quads.Count, 0, 0, fontSize));

        // Spacing counts between lines only, so the last line is brought back to its plain height.
        // Two lines of size 20 at spacing 1.5 take 36 + 24 = 60.
        var size = new Vector2(0, lines[^1].FontSize * LineHeight * (1 - style.LineSpacing));
        foreach (var line in lines)
            size = new Vector2(Math.Max(size.X, line.Width), size.Y + line.FontSize * LineHeight * style.LineSpacing);
        Size = size;
    }

    /// <summary>
    /// Sizes from tags shrink in proportion: when a style of 20 is set at 15, a tag's 40 becomes
    /// 30.
    /// </summary>
    void SetAdvances(float shrink)
    {
        var all = Quads;
        for (var i = 0; i < all.Length; i++)
        {
            ref var quad = ref all[i];
            quad.FontSize = quad.FullSize * shrink;
            if (quad.Letter is not { } letter)
                continue;

            var kerning = i + 1 < all.Length && all[i + 1].Letter is { } next ? letter.Kerning(next) : 0;
            quad.Advance = (letter.Advance + kerning) * quad.FontSize;
        }
    }

    /// <summary>
    /// The last line of a paragraph that holds a single Chinese character, perhaps with its closing
    /// punctuation: a reader trips over it, so the line before lends it a character.
    /// </summary>
    bool IsWidow(TextLine line)
    {
        var all = Quads;
        var end = line.First + line.Count;
        if (end < all.Length && all[end - 1].Character != '\n')
            return false;
        // Here the line is the whole paragraph, with no line before it to borrow from. BreakLines
        // asks only from the second line on, so the index is valid.
        if (all[line.First - 1].Character == '\n')
            return false;

        var letters = 0;
        var wide = false;
        foreach (ref readonly var quad in all[line.First..end])
        {
            if (LineBreaks.MayNotStart(quad.Character))
                continue;
            letters++;
            wide = LineBreaks.IsWide(quad.Character);
        }
        return letters == 1 && wide;
    }

    /// <summary>The line ended one character sooner where the text allows it, keeping two at least.</summary>
    TextLine? Lifting(TextLine line, float limit)
    {
        var all = Quads;
        var end = line.First + line.Count;
        // The second try lets closing punctuation move along with its character, as no line may
        // begin with the punctuation alone.
        for (var at = end - 1; at >= end - 2 && at - line.First >= 2; at--)
        {
            if (LineBreaks.MayBreak(all[at - 1].Character, all[at].Character))
                return LineFrom(line.First, limit, at);
        }
        return null;
    }

    TextLine LineFrom(int first, float limit, int end = int.MaxValue)
    {
        var all = Quads;
        var line = new TextLine(first, 0, 0, 0);
        TextLine? atLastBreak = null;
        var pen = 0f;
        for (var i = first; i < Math.Min(all.Length, end); i++)
        {
            ref var quad = ref all[i];
            var isSpace = LineBreaks.IsSpace(quad.Character);
            // Remembers the line as it stood before this quad, to fall back on if a later one runs
            // over.
            if (i > first && LineBreaks.MayBreak(all[i - 1].Character, quad.Character))
                atLastBreak = line;
            // Blanks and characters without advance never force a wrap. They stay on the line, and
            // Width leaves them out until something visible follows.
            if (i > first && !isSpace && quad.Advance > 0 && pen + quad.Advance > limit)
            {
                splitsWord |= atLastBreak == null;
                return atLastBreak ?? line;
            }

            pen += quad.Advance;
            var width = isSpace || quad.Advance == 0 ? line.Width : pen;
            line = new TextLine(first, line.Count + 1, width, Math.Max(line.FontSize, quad.FontSize));
            if (quad.Character == '\n')
                break;
        }

        // Blanks that were typed at the end of a line count, as far as there is room.
        return line with
        {
            Width = Math.Max(line.Width, Math.Min(pen, limit - Tolerance)),
        };
    }

    /// <summary>
    /// Leftover room is split by the alignment's shares; when the text is larger than the box, the
    /// same shares split the excess.
    /// </summary>
    void Place(in TextStyle style, Rect box)
    {
        var shares = style.Align.Shares;
        var top = box.Max.Y - (box.Height - Size.Y) * shares.Y;
        for (var number = 0; number < lines.Count; number++)
        {
            var line = lines[number];
            var pen = new Vector2(box.X + (box.Width - line.Width) * shares.X, top - line.FontSize * Baseline);
            // CaretAt falls back on this when there are no quads.
            emptyCaret = pen;
            foreach (ref var quad in Quads.Slice(line.First, line.Count))
            {
                (quad.Pen, quad.Line) = (pen, number);
                pen.X += quad.Advance;
            }
            top -= line.FontSize * LineHeight * style.LineSpacing;
        }
    }
}
