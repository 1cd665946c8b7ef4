namespace Emberband.Game.Combat.Units;

/// <summary>
/// The heads that carry a mark which must stay readable through any melee: a unit's name, as a boss's, and the
/// leader's crown, each with the bars under it, since one reads whose health is running out by them, and the leader's
/// face, which is how a player finds him in a clump. Floating numbers keep their ways clear of them, the names of loot
/// rise clear of them, and the bars keep off them as they keep off bars.
/// </summary>
static class HeadMarks
{
    /// <summary>
    /// Where a label's words lie in the world as they are drawn, their outline too: a label that is not sized to its
    /// words is drawn about its middle, so its own rectangle may be far smaller than what it shows.
    /// </summary>
    public static Rect WordsRect(this Text label)
    {
        var outline = label.HasOutline ? 2 * label.OutlineWidth : 0;
        var size = new Vector2(label.PreferredWidth + outline, label.PreferredHeight + outline);
        return Rect.Around(label.Widget.Rect.Center, size).Transformed(label.Widget.LocalToWorld);
    }

    /// <summary>Few heads carry a mark: the leader's, and those of the named monsters about.</summary>
    static readonly List<BaseHeadContrl> heads = [];

    static readonly List<Rect> rects = [];
    static int gatheredIn = -1;

    static readonly List<Rect> withTheBars = [];
    static int barsGatheredIn = -1;

    public static void Add(BaseHeadContrl head)
    {
        if (!heads.Contains(head))
            heads.Add(head);
    }

    public static void Remove(BaseHeadContrl head) => heads.Remove(head);

    /// <summary>
    /// Where the marks that show, with their bars, and the leader's face lie in the world, worked out at the first ask of
    /// each frame.
    /// </summary>
    public static List<Rect> Rects
    {
        get
        {
            if (gatheredIn == Time.Frame)
                return rects;

            gatheredIn = Time.Frame;
            rects.Clear();
            foreach (var head in heads)
            {
                if (head.MarkRect is not null && head.ShownRect is { } marked)
                    rects.Add(marked);
            }
            if (HeadSpacing.Bars.KeptClear is { } face)
                rects.Add(face);
            return rects;
        }
    }

    /// <summary>
    /// The marks, as <see cref="Rects"/>, and every bar that shows over a unit, worked out once a frame: what the names
    /// of loot, dropped in the thick of a fight, rise clear of.
    /// </summary>
    public static List<Rect> WithTheBars()
    {
        if (barsGatheredIn == Time.Frame)
            return withTheBars;

        barsGatheredIn = Time.Frame;
        withTheBars.Clear();
        withTheBars.AddRange(Rects);
        var heads = HeadSpacing.Bars;
        for (var i = 0; i < heads.Count; i++)
        {
            if (heads[i] is BaseHeadContrl { ShownAsSpaced: { } bars })
                withTheBars.Add(bars);
        }
        return withTheBars;
    }
}
