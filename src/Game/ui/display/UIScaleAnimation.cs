namespace Emberband.Game.UI;

/// <summary>Pulses its object's scale, on game time.</summary>
public sealed class UIScaleAnimation : Behaviour
{
    [Bound]
    public float maxSize = 1.05f;

    [Bound]
    public float minSize = 0.95f;

    /// <summary>Swings from one size to the other in a second.</summary>
    [Bound]
    public float speed = 1.5f;

    float t;
    bool add = true;

    protected override void OnUpdate()
    {
        t += Time.Delta * (add ? speed : -speed);
        add = t <= 0 || (add && t < 1);
        var size = float.Lerp(minSize, maxSize, Maths.Clamp01(t));
        Object.LocalScale = new(size, size, 1);
    }
}
