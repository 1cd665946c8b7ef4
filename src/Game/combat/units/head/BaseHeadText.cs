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
        if (Pop(popItem, default, Drift) is not { } label)
            return;

        label.SetText(key);
        (label.Color, label.FontSize) = (color, fontSize);
    }

    public void PopShieldText(string text)
    {
        if (Pop(popNumberItem, ShieldTextStart, Drift) is { } label)
            (label.Value, label.Color) = (text, Const.Common.FontBlue);
    }

    static Tween Drift(SceneObject item) =>
        RiseAndSwell(item, 0.7f, item.LocalPosition.XY + new Vector2(Chance.Range(-60, 60), Chance.Range(30, 65)), 1);
}
