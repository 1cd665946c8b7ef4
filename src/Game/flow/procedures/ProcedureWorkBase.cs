namespace Emberband.Game.Flow;

/// <summary>An asynchronous load that counts its completed units towards its procedure's progress.</summary>
public abstract class ProcedureWorkBase
{
    LogicProcedureBase? _procedure;

    public int CurrentWorkCount { get; private set; }

    /// <summary>Set by <see cref="OnEnter"/>.</summary>
    public int MaxWorkCount { get; protected set; }

    public bool WorksIsFinal => CurrentWorkCount >= MaxWorkCount;

    public void Enter(LogicProcedureBase owner)
    {
        (CurrentWorkCount, MaxWorkCount, _procedure) = (0, 0, owner);
        OnEnter();
    }

    public void Exit() => OnExit();

    protected virtual void OnEnter() { }

    protected virtual void OnExit() { }

    protected void IncrementWork()
    {
        CurrentWorkCount++;
        _procedure?.AddProgress();
    }

    /// <summary>Logs the error and tells the player which asset the game cannot do without.</summary>
    protected void WorkError(string info, string assetName)
    {
        _procedure?.ShowProcedureErrorInfo(info);
        ProcedureLoadingView.Instance.ShowFailure(assetName);
    }
}
