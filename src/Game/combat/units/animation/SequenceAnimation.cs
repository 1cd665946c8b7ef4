/*
 * Adds up frame time and, once a picture's time has passed, hands the next one to the sprite
 * renderer on the object or, if there is none, to the image. At the end of the list it starts over
 * when looping, or else clears the picture and rests until ReStart.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>Flips the sprite or the image on its object through a list of pictures.</summary>
public sealed class SequenceAnimation : Behaviour
{
    [Bound]
    public List<Sprite> SequenceImages = [];

    /// <summary>Seconds for each picture.</summary>
    [Bound]
    public float time = 0.1f;

    [Bound]
    public bool loop;

    float curTime;
    int index;
    bool stop;

    public void ReStart() => (index, stop) = (0, false);

    public void SetData(Sprite? sprite)
    {
        if (Object.Get<SpriteRenderer>() is { } sp)
            sp.Sprite = sprite;
        else if (Object.Get<Image>() is { } image)
            SetImage(image, sprite);
    }

    static void SetImage(Image image, Sprite? sprite)
    {
        image.Show(sprite);
        if (sprite is not null)
            image.SetNativeSize();
    }

    protected override void OnUpdate()
    {
        if (stop || (curTime += Time.Delta) < time)
            return;

        // Keeps the remainder, so a late frame does not slow the sequence: with 0.1 per picture,
        // 0.13 leaves 0.03 towards the next.
        curTime -= time;
        SetData(SequenceImages.ElementAtOrDefault(index));
        if (++index < SequenceImages.Count)
            return;

        (index, stop) = (0, !loop);
        if (stop)
            SetData(null);
    }
}
