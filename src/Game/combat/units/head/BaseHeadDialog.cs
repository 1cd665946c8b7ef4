using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>A speech bubble that types its words.</summary>
public sealed class BaseHeadDialog : ComponentBase
{
    const float SecondsPerLetter = 0.05f;
    const float BubblePadding = 30;

    [Bound]
    public required Text DlgLabel;

    /// <summary>An unseen copy that holds all the words from the start, to be measured.</summary>
    [Bound]
    public Text? SizeLabel;

    [Bound]
    public required Image backImg;

    Tween? curTextTween;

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
