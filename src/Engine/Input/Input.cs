namespace Emberband.Engine.Inputs;

/// <summary>
/// Keyboard and pointer state. The host queues events whenever it likes; they take effect in order at the start
/// of the next frame, so a press and a release within one frame both count.
/// </summary>
public static class Input
{
    static readonly Queue<Event> queue = new();
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];
    static readonly HashSet<Key> released = [];
    static readonly Queue<Touch> touchEdges = new();

    /// <summary>Where the pointer is, in UI world units: design pixels from the screen's centre, y up.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool IsPointerHeld { get; private set; }

    /// <summary>The finger of this frame, if one is down. Its beginning and its end each get a frame.</summary>
    public static Touch? Touch { get; private set; }

    /// <summary>Takes the keyboard away from the game while it is set.</summary>
    public static IKeyboardFocus? Focus { get; set; }

    /// <summary>WASD and the arrows: each axis is -1, 0 or 1, with no easing.</summary>
    public static Vector2 Axes =>
        new(Push(Key.D, Key.Right) - Push(Key.A, Key.Left), Push(Key.W, Key.Up) - Push(Key.S, Key.Down));

    public static bool IsHeld(Key key) => held.Contains(key) || pressed.Contains(key);

    /// <summary>True in the one frame in which the key went down.</summary>
    public static bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>
    /// Takes a press out of this frame once something has answered it, so that nothing else that reads the key later in
    /// the frame answers it too.
    /// </summary>
    public static void Consume(Key key) => pressed.Remove(key);

    /// <summary>True in the one frame in which the key came up.</summary>
    public static bool WasReleased(Key key) => released.Contains(key);

    /// <param name="position">In UI world units.</param>
    public static void QueuePointer(Vector2 position) => queue.Enqueue(new(Kind.Move) { Amount = position });

    public static void QueuePress() => queue.Enqueue(new(Kind.Press));

    public static void QueueRelease() => queue.Enqueue(new(Kind.Release));

    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    public static void QueueWheel(float notches) => queue.Enqueue(new(Kind.Wheel) { Amount = new(0, notches) });

    /// <summary>A key that is already down may be queued again: only text fields see the repeat.</summary>
    public static void QueueKey(Key key, bool down) =>
        queue.Enqueue(new(down ? Kind.KeyDown : Kind.KeyUp) { Key = key });

    /// <summary>Typed or pasted characters.</summary>
    public static void QueueText(string text) => queue.Enqueue(new(Kind.Text) { Text = text });

    internal static void Step()
    {
        pressed.Clear();
        released.Clear();

        var before = PointerPosition;
        while (queue.TryDequeue(out var next))
            Apply(next);

        if (touchEdges.TryDequeue(out var edge))
            Touch = edge;
        else if (IsPointerHeld)
            Touch = new(PointerPosition == before ? TouchPhase.Still : TouchPhase.Moved, PointerPosition);
        else
            Touch = null;
    }

    static void Apply(in Event e)
    {
        switch (e.Kind)
        {
            case Kind.Move when e.Amount != PointerPosition:
                var delta = e.Amount - PointerPosition;
                PointerPosition = e.Amount;
                if (IsPointerHeld)
                    Pointer.Move(delta);
                break;
            case Kind.Press when !IsPointerHeld:
                IsPointerHeld = true;
                touchEdges.Enqueue(new(TouchPhase.Began, PointerPosition));
                Pointer.Press();
                break;
            case Kind.Release when IsPointerHeld:
                IsPointerHeld = false;
                touchEdges.Enqueue(new(TouchPhase.Ended, PointerPosition));
                Pointer.Release();
                break;
            case Kind.Wheel:
                Pointer.Wheel(e.Amount.Y);
                break;
            case Kind.KeyDown when Focus != null:
                Focus.OnKey(e.Key);
                break;
            case Kind.KeyDown when held.Add(e.Key):
                pressed.Add(e.Key);
                break;
            case Kind.KeyUp when held.Remove(e.Key):
                released.Add(e.Key);
                break;
            case Kind.Text when e.Text != null:
                Focus?.OnText(e.Text);
                break;
        }
    }

    static int Push(Key letter, Key arrow) => IsHeld(letter) || IsHeld(arrow) ? 1 : 0;

    enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }

    readonly record struct Event(Kind Kind, Vector2 Amount = default, Key Key = default, string? Text = null);
}

/// <summary>Something that the player types into.</summary>
public interface IKeyboardFocus
{
    void OnKey(Key key);

    void OnText(string text);
}
