namespace Emberband.Game.UI;

/// <summary>Spreads the characters of the text on its object apart, line by line.</summary>
public sealed class UITextSpacing : WidgetBehaviour, ITextEffect
{
    [Bound]
    public float _textSpacing = 1;

    public void ModifyMesh(Text text, TextLayout layout)
    {
        var share = text.Align.Shares.X;

        // A right-aligned line also keeps one spacing after its last character.
        Spread(layout, _textSpacing, share, shift: share == 1 ? -_textSpacing : 0);
    }

    /// <param name="share">The point of each line that stays in place: 0 is its start, 1 its end.</param>
    internal static void Spread(TextLayout layout, float spacing, float share, float shift = 0)
    {
        // Each letter moves whole, by its place in its line. Ranked only among the letters whose edges lie at its
        // own heights, a larger letter would keep its place while the one before it moved onto it, and a letter
        // whose top and bottom ranked apart would be sheared (DisplayTests.ALargerLetterTakesItsTurnInItsLine).
        foreach (var line in layout.Lines)
        {
            for (var i = 0; i < line.Count; i++)
                layout.Quads[line.First + i].Pen.X += (i - share * (line.Count - 1)) * spacing + shift;
        }
    }

    protected override void OnStart()
    {
        if (Object.Get<Text>() == null)
            Log.Error("Missing Text component");
    }
}
