namespace Emberband.Game.UI;

/// <summary>A text with letter spacing, which its preferred width allows for.</summary>
public sealed class UIT_TextExtend : Text, ITextEffect
{
    static readonly Rect Unbounded = new(0, 0, float.MaxValue, float.MaxValue);

    readonly TextLayout ruler = new();
    (string, TextStyle)? countedFor;
    int longestLine;

    [Bound]
    public int m_characterSpacing;

    public override float PreferredWidth => base.PreferredWidth + m_characterSpacing * (LongestLine - 1);

    /// <summary>The most characters in a line of the unwrapped text: its line break counts, tags do not.</summary>
    int LongestLine
    {
        get
        {
            if (countedFor == (Value, Setting))
                return longestLine;
            countedFor = (Value, Setting);
            ruler.Arrange(Value, Setting, Unbounded);
            return longestLine = ruler.Lines.Max(line => line.Count);
        }
    }

    /// <summary>0 for a text aligned left, 0.5 for a centred one, 1 for one aligned right.</summary>
    public float GetAlignmentFactor() => Align.Shares.X;

    public void ModifyMesh(Text text, TextLayout layout) =>
        UITextSpacing.Spread(layout, m_characterSpacing, GetAlignmentFactor());
}
