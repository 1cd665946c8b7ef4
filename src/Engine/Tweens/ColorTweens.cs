using Emberband.Engine.Animation;
using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Widgets;

namespace Emberband.Engine.Tweens;

/// <summary>Tweens of how things look. Each starts from the look at its beginning, and ends with the object.</summary>
public static class ColorTweens
{
    public static Tween TweenColor(this Skeleton skeleton, Color to, float seconds) =>
        Tween.Value(() => skeleton.Color, to, seconds, color => skeleton.Color = color).OwnedBy(skeleton.Object);

    /// <summary>Goes to one colour and then to another, taking the given time for each.</summary>
    public static Tween Blink(this Skeleton skeleton, Color to, Color back, float seconds) =>
        Tween.Sequence(skeleton.Object).Then(skeleton.TweenColor(to, seconds)).Then(skeleton.TweenColor(back, seconds));

    public static Tween TweenAlpha(this SpriteRenderer sprite, float to, float seconds) =>
        Tween
            .Value(() => sprite.Color.A, to, seconds, a => sprite.Color = sprite.Color.WithAlpha(a))
            .OwnedBy(sprite.Object);

    /// <summary>Types the words out letter by letter, at an even pace. A tag is never shown in part.</summary>
    public static Tween TweenTyping(this Text text, string words, float seconds)
    {
        var ends = TypedLetters.Ends(words);
        return Tween
            .Count(0, ends.Length - 1, seconds, letters => text.Value = words[..ends[letters]])
            .Eased(Ease.Linear)
            .OwnedBy(text.Object);
    }
}
