namespace Emberband.Game.Combat.Scene;

/// <summary>An effect in the scenery that removes itself after a time, unless it loops.</summary>
public sealed class ArtEffect : Behaviour
{
    [Bound]
    public bool isLoop;

    [Bound]
    public float Duration = 15;

    float curTime;

    protected override void OnUpdate()
    {
        if (isLoop)
            return;

        curTime += Time.Delta;
        if (curTime >= Duration)
            Object.Destroy();
    }
}
