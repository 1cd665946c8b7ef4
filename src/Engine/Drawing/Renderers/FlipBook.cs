namespace Emberband.Engine;

/// <summary>Shows sprites one after another, from the first each time it is enabled.</summary>
[Needs<SpriteRenderer>]
public sealed class FlipBook : Behaviour
{
    [Bound]
    public List<Sprite> Frames = [];

    /// <summary>Frames a second.</summary>
    [Bound]
    public float Rate = 12;

    /// <summary>Otherwise the last frame stays.</summary>
    [Bound]
    public bool Loop = true;

    SpriteRenderer? target;
    float elapsed;

    protected override void OnEnable()
    {
        target = Object.Get<SpriteRenderer>();
        elapsed = 0;
        Show();
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        Show();
    }

    void Show()
    {
        if (target == null || Frames.Count == 0)
            return;

        var frame = (int)(elapsed * Rate);
        target.Sprite = Frames[Loop ? frame % Frames.Count : Math.Min(frame, Frames.Count - 1)];
    }
}
