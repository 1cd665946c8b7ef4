namespace Emberband.AppFramework;

/// <summary>The run's basic switches: game speed, pausing and how resources are found.</summary>
public sealed class BaseComponent : FrameworkComponent
{
    float speedBeforePause = 1;

    /// <summary>Assets are read as loose files, so the resource system needs no initialising.</summary>
    [Bound]
    public bool EditorResourceMode { get; set; }

    /// <summary>In editor resource mode, a language that overrides the player's choice.</summary>
    [Bound]
    public Language EditorLanguage { get; set; }

    public float GameSpeed
    {
        get => Time.Scale;
        set => Time.Scale = Math.Max(0, value);
    }

    public bool IsGamePaused => GameSpeed <= 0;

    /// <summary>Stops game time. Pauses are not counted: one resume ends any number of them.</summary>
    public void PauseGame()
    {
        if (IsGamePaused)
            return;
        speedBeforePause = GameSpeed;
        GameSpeed = 0;
    }

    public void ResumeGame()
    {
        if (IsGamePaused)
            GameSpeed = speedBeforePause;
    }

    protected internal override void OnFrameBegin() => Framework.Host.DeliverAnswers();
}
