using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Units;

/// <summary>A speech bubble that types its words, and keeps on screen and clear of the battle's controls.</summary>
public sealed class BaseHeadDialog : ComponentBase
{
    const float SecondsPerLetter = 0.05f;
    const float BubblePadding = 30;

    /// <summary>The square of the least move worth making, so that a bubble at rest is not placed anew.</summary>
    const float LeastMoveSquared = 0.01f;

    [Bound]
    public required Text DlgLabel;

    /// <summary>An unseen copy that holds all the words from the start, to be measured.</summary>
    [Bound]
    public Text? SizeLabel;

    [Bound]
    public required Image backImg;

    Tween? curTextTween;

    /// <summary>Where the bubble sits when nothing is in its way.</summary>
    Vector3 home;

    /// <param name="key">Empty to hide the bubble.</param>
    /// <param name="hideTime">With 0 the bubble stays, and the callback never comes.</param>
    public void Show(string? key, float hideTime, Action? callback = null)
    {
        curTextTween?.Kill();
        Object.Active = !string.IsNullOrEmpty(key);
        if (string.IsNullOrEmpty(key))
            return;

        var words = Utils.Text.GetLanguageText(key);
        AdjustSize(words);
        DlgLabel.Value = "";
        curTextTween = DlgLabel.TweenTyping(words, words.Length * SecondsPerLetter);
        if (hideTime > 0)
            HideAfter(hideTime, callback);
    }

    public void Hide() => Object.Active = false;

    protected override void CpnAwake() => home = Object.LocalPosition;

    protected override void OnLateUpdate() => KeepInSight();

    /// <summary>Moves the bubble from its place over the speaker as far as it takes to be read whole.</summary>
    void KeepInSight()
    {
        if (Camera.Main is not { } camera || Object.Parent is not { } parent)
            return;

        var homeAt = parent.ToWorld(home);
        var away = Object.Position - homeAt;
        var bubble = backImg.Widget.WorldRect;
        var low = Screen.ToUI(camera.WorldToScreen(bubble.Min - away.XY));
        var high = Screen.ToUI(camera.WorldToScreen(bubble.Max - away.XY));
        var shift = KeepClear.Clearance(Rect.Between(low, high));

        var place = shift == Vector2.Zero ? home : parent.ToLocal(Shifted(homeAt, shift, camera));
        if (Vector3.DistanceSquared(place, Object.LocalPosition) > LeastMoveSquared)
            Object.LocalPosition = place;
    }

    static Vector3 Shifted(Vector3 world, Vector2 uiShift, Camera camera)
    {
        var from = Screen.ToUI(camera.WorldToScreen(world));
        return camera.ScreenToWorld(Screen.FromUI(from + uiShift)).WithZ(world.Z);
    }

    void AdjustSize(string words)
    {
        if (SizeLabel is null)
            return;

        SizeLabel.Value = words;
        backImg.Widget.Height = SizeLabel.PreferredHeight + BubblePadding;
    }

    void HideAfter(float seconds, Action? callback)
    {
        var words = curTextTween;
        After(
            seconds,
            () =>
            {
                callback?.Invoke();

                // The callback, or anyone before it, may have begun the next line.
                if (curTextTween == words)
                    Hide();
            }
        );
    }
}
