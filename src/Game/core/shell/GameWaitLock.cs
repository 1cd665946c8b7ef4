namespace Emberband.Game.Core;

/// <summary>Covers the screen during a purchase or web request: input stops at once, and a spinner shows if the wait drags on.</summary>
public sealed class GameWaitLock : Behaviour
{
    /// <summary>Degrees per second, clockwise.</summary>
    [Bound]
    public float speed = 200;

    /// <summary>Seconds after which a visible spinner gives up.</summary>
    [Bound]
    public float OverTime = 30;

    /// <summary>Seconds before the spinner shows.</summary>
    [Bound]
    public float fadeTime = 0.35f;

    [Bound]
    public required SceneObject rotObj;

    [Bound]
    public required SceneObject root;

    float curTime;

    public bool isLock { get; private set; }

    /// <summary>Locking again does not restart the wait.</summary>
    public void Lock() => SetLocked(true);

    public void UnLock() => SetLocked(false);

    protected override void OnUpdate()
    {
        if (!isLock)
            return;
        curTime += Time.RealDelta;
        if (root.Active)
            Spin();
        else if (curTime > fadeTime)
            (curTime, root.Active) = (0, true);
    }

    void Spin()
    {
        rotObj.LocalAngle -= Time.RealDelta * speed;
        if (curTime <= OverTime)
            return;
        UnLock();
        Utils.UI.OpenUItips(Utils.StringKey.Tips.Request_Timeout);
    }

    void SetLocked(bool locked)
    {
        if (isLock == locked)
            return;
        isLock = locked;
        curTime = 0;
        root.Active = false;
        Object.Active = locked;
    }
}
