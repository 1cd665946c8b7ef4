using Emberband.Game.Guidance;
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

/// <summary>What the guide's pointing hand must leave readable.</summary>
static class GuideHands
{
    /// <summary>The hand points beside the words of what it points at, and of its screen, never over them.</summary>
    public static void AssertLeavesTheWordsClear(GuidePrefab view)
    {
        if (view.Target?.GetInParents<LogicUIBase>() is not { } screen)
            return;

        var hand = view.finger!.GetAllInChildren<Image>().Select(image => image.Widget.WorldRect).ToList();
        var covered = screen
            .Object.GetAllInChildren<Text>()
            .Where(text => text.Value.Length > 0 && hand.Exists(rect => rect.Overlaps(Inked(text))))
            .Select(text => text.Value);
        Assert.Empty(covered);
    }

    /// <summary>What its letters cover, about the middle of its box, where a label's words stand.</summary>
    static Rect Inked(Text text)
    {
        var box = text.Widget.WorldRect;
        var inked = Vector2.Min(box.Size, new Vector2(text.PreferredWidth, text.PreferredHeight));
        return Rect.Around(box.Center, inked);
    }
}
