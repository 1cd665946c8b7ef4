namespace Emberband.Desktop;

/// <summary>The largest place for the canvas in a window, centred, in pixels from the window's bottom left.</summary>
readonly struct Letterbox
{
    readonly int windowHeight;

    public Letterbox(int windowWidth, int windowHeight)
    {
        // A minimised window has no size.
        (windowWidth, windowHeight) = (Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        this.windowHeight = windowHeight;
        Scale = Math.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        (Width, Height) = ((int)MathF.Round(Screen.Width * Scale), (int)MathF.Round(Screen.Height * Scale));
        (X, Y) = ((windowWidth - Width) / 2, (windowHeight - Height) / 2);
        HasBars = Width < windowWidth || Height < windowHeight;
    }

    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }
    public bool HasBars { get; }

    /// <param name="pointer">In pixels from the window's top left.</param>
    public Vector2 ToUI(Vector2 pointer) =>
        Screen.ToUI(new Vector2(pointer.X - X, windowHeight - pointer.Y - Y) / Scale);
}
