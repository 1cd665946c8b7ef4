namespace Emberband.Engine.Inputs;

public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>The pointer seen as a finger on the screen, in one frame.</summary>
/// <param name="Position">In UI world units.</param>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);
