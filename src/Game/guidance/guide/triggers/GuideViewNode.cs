namespace Emberband.Game.Guidance;

/// <summary>One stop of a camera tour.</summary>
public sealed class GuideViewNode : Behaviour
{
    /// <summary>The view is narrowed on the way here.</summary>
    [Bound]
    public bool MoveShowMask = true;

    /// <summary>The view is narrowed while the camera rests here.</summary>
    [Bound]
    public bool WaitShowMask;

    [Bound]
    public float WaitTime = 1.5f;

    [Bound]
    public float MoveTime = 2;
}
