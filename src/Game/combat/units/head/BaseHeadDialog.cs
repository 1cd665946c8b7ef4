using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>
/// A speech bubble that types its words. Asked to go, it stays until its line could be read once typed whole, for as
/// long as it has shown, or until the leader has walked away from the speaker; <see cref="BubblePlace"/> keeps it
/// where it can be read.
/// </summary>
public sealed class BaseHeadDialog : ComponentBase
{
    const float SecondsPerLetter = 0.05f;
    const float BubblePadding = 30;

    /// <summary>The least time that a line is shown whole, however short.</summary>
    const float LeastReadingSeconds = 2.5f;

    const float SecondsPerWord = 0.3f;

    /// <summary>Scripts written without spaces read about this many characters to a word.</summary>
    const int CharactersPerUnspacedWord = 2;

    /// <summary>A leader this far from the speaker has walked away from what it says, in world units.</summary>
    const float WalkedAway = 6;

    [Bound]
    public required Text DlgLabel;

    /// <summary>An unseen copy that holds all the words from the start, to be measured.</summary>
    [Bound]
    public Text? SizeLabel;

    [Bound]
    public required Image backImg;

    Tween? curTextTween;
    string line = "";

    /// <summary>When the line has been shown long enough to be read.</summary>
    float readBy;

    bool leaving;

    /// <summary>The typing of the line on show, while its words are still coming; null once they are all shown.</summary>
    internal Tween? Typing => curTextTween is { IsPlaying: true } typing ? typing : null;

    /// <summary>The line on show, whole, even while it is still being typed; empty while the bubble is hidden.</summary>
    public string Line => Object.Active ? line : "";

    /// <param name="key">Empty to hide the bubble, as <see cref="Hide"/> does.</param>
    /// <param name="hideTime">With 0 the bubble stays, and the callback never comes.</param>
    public void Show(string? key, float hideTime, Action? callback = null)
    {
        if (string.IsNullOrEmpty(key))
        {
            Hide();
            return;
        }

        curTextTween?.Kill();
        line = Utils.Text.GetLanguageText(key);
        (Object.Active, leaving, readBy) = (true, false, Time.Now + ReadingSeconds(line));
        AdjustSize(line);
        DlgLabel.Value = "";
        curTextTween = DlgLabel.TweenTyping(line, line.Length * SecondsPerLetter);
        if (hideTime > 0)
            HideAfter(hideTime, callback);
    }

    /// <summary>Lets the bubble go once its line could be read, with the words typed whole at once.</summary>
    public void Hide()
    {
        if (!Object.Active)
            return;

        curTextTween?.Kill();
        DlgLabel.Value = line;
        leaving = true;
        LeaveIfDone();
    }

    /// <summary>Hides the bubble at once, as a speaker that falls or goes does.</summary>
    public void HideNow()
    {
        curTextTween?.Kill();
        (Object.Active, leaving) = (false, false);
    }

    /// <summary>
    /// How long a line shows before it could have been read: while it is typed, and then, since few read along with
    /// the typing, a little for any line and more for each word.
    /// </summary>
    public static float ReadingSeconds(string words) => words.Length * SecondsPerLetter + SecondsToRead(words);

    static float SecondsToRead(string words)
    {
        var (spaced, unspaced, inWord) = (0, 0, false);
        foreach (var letter in words)
        {
            if (char.IsWhiteSpace(letter))
                inWord = false;
            else if (letter > '\u2e7f')
                (unspaced, inWord) = (unspaced + 1, false);
            else if (!inWord)
                (spaced, inWord) = (spaced + 1, true);
        }
        var count = spaced + (unspaced + CharactersPerUnspacedWord - 1) / CharactersPerUnspacedWord;
        return LeastReadingSeconds + SecondsPerWord * count;
    }

    protected override void OnLateUpdate()
    {
        // No one reads a bubble that is hidden while its speaker is out of sight, so its time waits for him.
        if (Object.Get<BubblePlace>() is { SpeakerSeen: false })
            readBy += Time.Delta;
        if (leaving)
            LeaveIfDone();
    }

    void LeaveIfDone()
    {
        if (Time.Now >= readBy || LeaderWalkedAway())
            HideNow();
    }

    bool LeaderWalkedAway()
    {
        if (Battle.Shown?.TeamLeader is not { } leader || Object.IsWithin(leader.Object))
            return false;

        var speaker = Object.Get<BubblePlace>()?.Speaker ?? Object;
        return Vector2.Distance(leader.Position.XY, speaker.Position.XY) > WalkedAway;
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
