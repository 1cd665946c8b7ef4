/*
 * Checks how text is broken into lines, coloured, shrunk, outlined and aligned. Most tests arrange
 * a string in a box and then read the layout's quads, size or caret, while the font tests use the
 * static side of the layout and the font lookup. Widths come from measuring sample strings, so the
 * expectations hold no glyph sizes.
 */
namespace Emberband.Engine.Tests;

public sealed class TextLayoutTests
{
    static readonly TextStyle Style = new() { Size = 20, Align = Alignment.TopLeft };

    readonly TextLayout layout = new();

    /// <summary>
    /// A bar in the expected text marks a line break. With room for four characters, 余烬战团。出 breaks
    /// before 团, because 。 may not begin a line, and 余烬战团出 also gives up 团 so that 出 does not stand
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two t", "one two |three")]
    [InlineData("one two\u00a0six", "one two s", "one |two\u00a0six")]
    [InlineData("a\n\nb", "wide enough", "a\n|\n|b")]
    [InlineData("mmmmm", "mmm", "mmm|mm")]
    [InlineData("余烬战团出发", "余烬战团", "余烬战团|出发")]
    [InlineData("余烬战团。出", "余烬战团", "余烬战|团。出")]
    [InlineData("余烬战（团）", "余烬战团", "余烬战|（团）")]
    [InlineData("余烬战团出", "余烬战团", "余烬战|团出")]
    [InlineData("余烬战团出。\n余烬战团出", "余烬战团", "余烬战|团出。\n|余烬战|团出")]
    [InlineData("余烬战团\n出", "余烬战团", "余烬战团\n|出")]
    [InlineData("余烬出", "余烬", "余烬|出")]
    [InlineData("ember band a", "ember band", "ember band |a")]
    [InlineData("攻击+150%", "攻击+15", "攻击|+150%")]
    [InlineData("<b>a</b> <color=#FfAa00>b</color> <c> 1<2", "wide enough for all", "a b <c> 1<2")]
    public void LinesBreakWhereAReaderExpects(string text, string asWideAs, string expected)
    {
        layout.Arrange(text, Style, new Rect(0, 0, TextLayout.Measure(asWideAs, Style).X, 500));

        // Each quad's index points into the source with its tags, so recognised tags drop out here
        // while the unknown <c> and the newlines remain.
        var lines = layout.Quads.ToArray().GroupBy(quad => quad.Line, quad => text[quad.Index]);
        Assert.Equal(expected, string.Join('|', lines.Select(line => string.Concat(line))));
    }

    [Fact]
    public void OncePreparedThePlainTextOfAnyWeightMakesNoLetterAsItIsLaidOut()
    {
        // Preparing must come before the count is read, or letters made by the preparation would
        // count against the measuring.
        TextLayout.PrepareFonts();
        var made = Fonts.LettersMade;
        foreach (var weight in Enum.GetValues<FontWeight>())
            TextLayout.Measure("Maud's {key} ~ 50% | a^b", new TextStyle { Size = 16, Weight = weight });
        Assert.Equal(made, Fonts.LettersMade);
    }

    /// <summary>Both scripts share the character, and each writes it otherwise; a Latin letter stays in its own face.</summary>
    [Theory]
    [InlineData(false, "Noto Sans CJK SC")]
    [InlineData(true, "Noto Sans CJK TC")]
    public void ChineseTakesTheFormsOfTheScriptInUse(bool traditional, string family)
    {
        TextLayout.TraditionalChinese = traditional;
        try
        {
            Assert.Equal(family, Fonts.Find('骨', FontWeight.Bold).Family);
            Assert.Equal("Lato", Fonts.Find('a', FontWeight.Bold).Family);
        }
        finally
        {
            // The switch is static, so leaving it on would change the face other tests find.
            TextLayout.TraditionalChinese = false;
        }
    }

    [Fact]
    public void ColourTagsNestAndFadeWithTheText()
    {
        layout.Arrange("a<color=#f00>b<color=blue>c</color>\nd</color>e", Style, Screen.UIRect);
        layout.Paint(Color.Green.WithAlpha(0.5f));

        // The newline has a quad too, which gives red twice after blue: once for the break and
        // once for d.
        Color[] expected = [Color.Green, Color.Red, Color.Blue, Color.Red, Color.Red, Color.Green];
        Assert.Equal(expected.Select(c => c.WithAlpha(0.5f)), layout.Quads.ToArray().Select(q => q.Colors.TopLeft));
    }

    [Fact]
    public void ColourTagsNestDeeply()
    {
        string[] nested = ["#f00", "#00f", "#0f0", "#ff0", "#0ff", "#f0f"];
        var opened = string.Concat(nested.Select((colour, i) => $"<color={colour}>{i}"));
        layout.Arrange(opened + string.Concat(nested.Select(_ => "</color>x")), Style, Screen.UIRect);
        layout.Paint(Color.White);

        // Six digits take the colours going in; each x follows a closing tag, so five step back
        // out from #0ff to #f00 and the last is white.
        string[] innermost = [.. nested, .. nested.Reverse().Skip(1)];
        Color[] expected = [.. innermost.Select(Color.Parse), Color.White];
        Assert.Equal(expected, layout.Quads.ToArray().Select(q => q.Colors.TopLeft));
    }

    /// <summary>
    /// At 0.81 of the room, 20 × 0.81 = 16.2 gives size 16; at 0.3 it would need 6, so it stops at
    /// the minimum of 12 and overflows.
    /// </summary>
    [Theory]
    [InlineData(1, 20, false)]
    [InlineData(0.81f, 16, false)]
    [InlineData(0.3f, 12, true)]
    public void ATextShrinksUntilItFitsOrSaysThatItCannot(float room, float fontSize, bool overflows)
    {
        var wanted = TextLayout.Measure("Unbreakable", Style);

        layout.Arrange("Unbreakable", Style with { MinSize = 12 }, new Rect(0, 0, wanted.X * room, wanted.Y));

        Assert.Equal((fontSize, overflows), (layout.FontSize, layout.Overflows));
    }

    [Fact]
    public void ALaidOutTextIsDrawnWithTheOutlineAskedForNow()
    {
        var list = new DrawList();
        Vector2[] Drawn(TextLayout text, float outline)
        {
            list.Begin();
            text.Draw(list, Color.Black, outline);
            return [.. list.Vertices.ToArray().Select(vertex => vertex.Position)];
        }
        var fresh = new TextLayout();
        fresh.Arrange("Ember", Style, Screen.UIRect);
        layout.Arrange("Ember", Style, Screen.UIRect);

        // Drawn first at another width, so that an outline kept from this call would show against
        // the fresh layout.
        Drawn(layout, 2);
        Assert.Equal(Drawn(fresh, 4), Drawn(layout, 4));
        Assert.Equal(Drawn(fresh, 0), Drawn(layout, 0));
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 0, 1)]
    [InlineData(Alignment.Center, 0.5f, 0.5f)]
    [InlineData(Alignment.Right, 1, 0.5f)]
    [InlineData(Alignment.Bottom, 0.5f, 0)]
    public void AlignmentSharesOutTheSpareRoom(Alignment align, float x, float y)
    {
        var box = new Rect(10, 20, 300, 200);

        layout.Arrange("Ember", Style with { Align = align }, box);

        // Y points up, so a share of 1 puts all the spare height below the text, as TopLeft needs.
        var expected = box.Min + (box.Size - layout.Size) * new Vector2(x, y);
        Assert.InRange(Vector2.Distance(expected, layout.CaretAt(0).Min), 0, 0.01f);
    }
}
