using Raylib_cs;

namespace Emberband.Desktop;

/// <summary>Turns what the window library saw in one poll into the engine's queued events.</summary>
sealed class WindowInput
{
    static readonly (KeyboardKey Physical, Key Key)[] Keys =
    [
        (KeyboardKey.A, Key.A),
        (KeyboardKey.B, Key.B),
        (KeyboardKey.C, Key.C),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.F, Key.F),
        (KeyboardKey.G, Key.G),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
    ];

    readonly bool[] held = new bool[Keys.Length];

    /// <summary>Where the presses and releases of the button come from: the system's own messages where we can hear them.</summary>
    readonly ButtonSource buttons =
        X11Buttons.TryListen() ? ButtonSource.X11
        : WindowsButtons.TryListen() ? ButtonSource.Windows
        : ButtonSource.Polls;

    /// <summary>The characters of one poll, until the keys that wrote them have been reached.</summary>
    readonly Queue<string> typed = new();

    /// <summary>Ctrl or the command key went down since the last poll.</summary>
    bool commandPressed;

    /// <summary>Whether the player pressed F11, or Enter with Alt held, in the latest poll.</summary>
    public bool SwitchesFullScreen { get; private set; }

    /// <remarks>
    /// The library keeps keys and buttons apart, so their order within one poll is lost. Keys go first: the last letter
    /// of a name and the click that confirms it may fall within one poll, whereas nobody clicks a field and types into it
    /// that fast.
    /// </remarks>
    public void Collect(Letterbox box)
    {
        SwitchesFullScreen = false;
        for (var character = Raylib.GetCharPressed(); character != 0; character = Raylib.GetCharPressed())
            typed.Enqueue(char.ConvertFromUtf32(character));
        CollectKeys();

        if (buttons == ButtonSource.X11)
            X11Buttons.Deliver(box);
        else if (buttons == ButtonSource.Windows)
            WindowsButtons.Deliver(box);

        Input.QueuePointer(box.ToUI(Raylib.GetMousePosition()));
        if (buttons == ButtonSource.Polls)
            CollectPolledButtons();

        // The library adds up the wheel's turns, so that polling it loses none.
        if (buttons != ButtonSource.X11 && Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            Input.QueueWheel(notches);
    }

    static void CollectPolledButtons()
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            Input.QueuePress();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            Input.QueueRelease();
    }

    /// <remarks>
    /// The library also keeps characters apart from keys. Each key that writes takes the next character, so that a
    /// Backspace and the letter typed after it within one poll keep their order. What no key wrote, such as the words
    /// of an input method, follows the keys.
    /// </remarks>
    void CollectKeys()
    {
        // Presses come from the library's queue, which also holds those that are already over: a Ctrl pressed and
        // let go again since the last poll still holds for the keys pressed after it.
        commandPressed = false;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var physical = (KeyboardKey)code;
            commandPressed |= physical is KeyboardKey.LeftControl or KeyboardKey.RightControl or KeyboardKey.LeftSuper;
            if (Writes(physical) && typed.TryDequeue(out var character))
                Input.QueueText(character);
            Press(physical);
        }

        while (typed.TryDequeue(out var character))
            Input.QueueText(character);

        for (var i = 0; i < Keys.Length; i++)
        {
            var (physical, key) = Keys[i];
            if (held[i] && Raylib.IsKeyUp(physical))
            {
                held[i] = false;
                Input.QueueKey(key, down: false);
            }
            else if (Raylib.IsKeyPressedRepeat(physical))
                Input.QueueKey(key, down: true);
        }
    }

    void Press(KeyboardKey physical)
    {
        // The window's own keys, which the game never hears.
        if (physical is KeyboardKey.F11 || (physical is KeyboardKey.Enter or KeyboardKey.KpEnter && IsAltHeld))
        {
            SwitchesFullScreen = true;
            return;
        }

        if (physical == KeyboardKey.V && IsCommandHeld && Raylib.GetClipboardText_() is { Length: > 0 } pasted)
            Input.QueueText(pasted);
        if (physical == KeyboardKey.A && IsCommandHeld)
        {
            Input.QueueKey(Key.SelectAll, down: true);
            Input.QueueKey(Key.SelectAll, down: false);
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Physical != physical)
                continue;
            held[i] = true;
            Input.QueueKey(Keys[i].Key, down: true);
        }
    }

    /// <summary>Whether the key types a character: a letter, digit, space or mark, on the main keys or the pad.</summary>
    bool Writes(KeyboardKey key) =>
        !IsCommandHeld
        && key is >= KeyboardKey.Space and <= KeyboardKey.Grave or >= KeyboardKey.Kp0 and <= KeyboardKey.KpAdd;

    static bool IsAltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    bool IsCommandHeld =>
        commandPressed
        || Raylib.IsKeyDown(KeyboardKey.LeftControl)
        || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper);
}

enum ButtonSource
{
    Polls,
    X11,
    Windows,
}
