using Emberband.Game.UI;

namespace Emberband.Game.Combat.Units;

/// <summary>Words that float up from a unit, and the gains of its shield.</summary>
public sealed class BaseHeadText : HeadPart
{
    static readonly Vector2 ShieldTextStart = new(80, 0);

    [Bound]
    public required Text popItem;

    [Bound]
    public required Text popNumberItem;

    public void PopText(string key, Color color, int fontSize)
    {
        if (Take(popItem, default) is not ({ } label, var rise))
            return;

        label.SetText(key);
        (label.Color, label.FontSize) = (color, fontSize);
        Launch(popItem, label, rise);
    }

    public void PopShieldText(string text)
    {
        if (Take(popNumberItem, ShieldTextStart) is not ({ } label, var rise))
            return;

        (label.Value, label.Color) = (text, Const.Common.FontBlue);
        Launch(popNumberItem, label, rise);
    }

    /// <summary>A copy of the template, and how far it is to rise, where it could show beside the numbers in the air.</summary>
    (Text Label, Vector2 Rise)? Take(Text template, Vector2 at)
    {
        var rise = new Vector2(Flourish.Range(-60, 60), Flourish.Range(30, 65));
        if (
            !FloatingNumbers.HasRoom(this, FloatingNumbers.WordsWeight) || Take(template, at, PopPoint) is not { } label
        )
            return null;
        return (label, rise);
    }

    void Launch(Text template, Text label, Vector2 rise)
    {
        if (!FloatingNumbers.Launch(this, template, label.Object, rise))
            PutBack(template, label.Object);
    }
}
