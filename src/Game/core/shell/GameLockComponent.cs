namespace Emberband.Game.Core;

/// <summary>Blocks input while any named lock is held. Every lock expires, so none can freeze the game.</summary>
public sealed class GameLockComponent : IFrameworkComponent
{
    sealed class LockInfo(string flag, float waitTime, Action? timedOut)
    {
        public readonly string Flag = flag;
        public readonly Action? TimedOut = timedOut;
        public float WaitTime = waitTime;
    }

    readonly List<LockInfo> _lockFlag = [];

    [Bound]
    public required SceneObject _lockLayer;

    [Bound]
    public required Text _errorInfo;

    /// <summary>Seconds after which a lock taken without a time expires.</summary>
    [Bound]
    public float MaxWaitTime = 10;

    public bool IsLocked => _lockFlag.Count > 0;

    public override void OnInitComponent()
    {
        HideView();
        _errorInfo.Object.Active = false;
    }

    /// <param name="lockTime">Seconds of real time; 0 or less means <see cref="MaxWaitTime"/>.</param>
    /// <param name="timeoutCallback">Runs on expiry, and only for a lock that has an owner.</param>
    public void Lock(string flag, float lockTime = -1, object? callbackOwner = null, Action? timeoutCallback = null)
    {
        _lockLayer.Active = true;
        _lockFlag.Add(
            new LockInfo(flag, lockTime > 0 ? lockTime : MaxWaitTime, callbackOwner is null ? null : timeoutCallback)
        );
    }

    /// <summary>Releases every lock of this name.</summary>
    public void Unlock(string flag)
    {
        _lockFlag.RemoveAll(info => info.Flag == flag);
        if (!IsLocked)
            HideView();
    }

    public void HideView()
    {
        if (this.IsAlive())
            _lockLayer.Active = false;
    }

    /// <summary>Hears of routed errors. They are for developers, so players are shown nothing.</summary>
    public void ShowError(string errorInfo) { }

    protected override void OnUpdate()
    {
        List<LockInfo>? expired = null;
        for (var i = _lockFlag.Count - 1; i >= 0; i--)
        {
            _lockFlag[i].WaitTime -= Time.RealDelta;
            if (_lockFlag[i].WaitTime > 0)
                continue;
            (expired ??= []).Add(_lockFlag[i]);
            _lockFlag.RemoveAt(i);
        }
        if (expired is null)
            return;

        if (!IsLocked)
        {
            Log.Error(string.Concat(expired.Select(info => info.Flag + " \n")));
            HideView();
        }
        foreach (var info in expired)
            info.TimedOut?.Invoke();
    }
}
