using Emberband.Engine.Core;

namespace Emberband.Engine.Scene;

/// <summary>A callback that waits on game time; see <see cref="Behaviour.After"/>.</summary>
public sealed class DelayedCall
{
    static readonly List<DelayedCall> all = [];

    readonly Behaviour owner;
    readonly Action callback;
    readonly float? interval;
    readonly int era;
    readonly int startFrame = Time.Frame;
    float remaining;
    bool over;

    DelayedCall(Behaviour owner, float delay, float? interval, Action callback)
    {
        this.owner = owner;
        this.interval = interval;
        this.callback = callback;
        remaining = delay;
        era = owner.DelayedCallEra;
    }

    public bool IsPending => !over && era == owner.DelayedCallEra && !owner.IsRemoved;

    public void Cancel() => over = true;

    internal static DelayedCall Start(Behaviour owner, float delay, float? interval, Action callback)
    {
        var call = new DelayedCall(owner, delay, interval, callback);
        all.Add(call);
        return call;
    }

    internal static void UpdateAll()
    {
        for (var i = 0; i < all.Count; i++)
            all[i].Update();
        all.RemoveAll(static call => call.over);
    }

    void Update()
    {
        if (over || startFrame == Time.Frame)
            return;

        remaining -= Time.Delta;
        if (remaining > 0)
            return;

        // The owner is asked only once the time has come, as most calls wait for seconds: one whose owner has gone
        // or called everything off ends unheard then.
        if (!IsPending)
        {
            over = true;
            return;
        }

        over = interval is null;
        remaining += interval ?? 0;
        Log.Guard(callback);
    }
}
