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

    /// <summary>
    /// Stops game time. Pauses are not counted: one resume ends any number of them, except while a screen holds the
    /// pause (<see cref="HoldPause"/>).
    /// </summary>
    public void PauseGame()
    {
        if (IsGamePaused)
            return;
        speedBeforePause = GameSpeed;
        GameSpeed = 0;
    }

    /// <summary>Lets game time run again, unless a screen still holds the pause.</summary>
    public void ResumeGame()
    {
        if (IsGamePaused && pauseHolders.Count == 0)
            GameSpeed = speedBeforePause;
    }

    /// <summary>
    /// Pauses the game until <paramref name="holder"/> lets go, whatever else resumes it meanwhile: a screen under
    /// which the player cannot act, such as the big map, must not have the fight go on beneath it.
    /// </summary>
    public void HoldPause(object holder)
    {
        pauseHolders.Add(holder);
        PauseGame();
    }

    /// <summary>Ends a holder's pause; the game runs again once the last holder has let go.</summary>
    public void ReleasePause(object holder)
    {
        if (pauseHolders.Remove(holder))
            ResumeGame();
    }

    readonly HashSet<object> pauseHolders = [];

    protected internal override void OnFrameBegin() => Framework.Host.DeliverAnswers();
}
