/*
 * Holds one timer's state, which SchedulerComponent advances once a pass. Advance asks FallsDue
 * whether to fire, checks that the owner still exists, calls back and then counts down the
 * repeats. Ending only sets a flag; the component drops flagged timers after the pass, so a
 * callback may cancel its own timer.
 */
namespace Emberband.Game;

public sealed partial class SchedulerComponent
{
    /// <summary>One timer.</summary>
    public sealed class SchedulerHandle
    {
        /// <summary>Never used twice in a run.</summary>
        public readonly uint handle;

        // The owner's kind is looked at once, its liveness at each firing: that of a behaviour, as most are, without
        // a call through the interface.
        readonly bool hasOwner;
        readonly Behaviour? behaviourOwner;
        readonly IRemovable? otherOwner;
        readonly Action<float> callback;
        float interval;
        float curTime;
        /// <summary>
        /// A frame timer keeps this 1, as SetValueFrame leaves it alone, and so fires once.
        /// </summary>
        int times = 1;
        int passesToSkip;
        bool isIntervalFrame;
        bool useUnscaleTime;

        internal SchedulerHandle(uint id, object? owner, Action<float> callback)
        {
            (handle, hasOwner, this.callback) = (id, owner is not null, callback);
            behaviourOwner = owner as Behaviour;
            otherOwner = behaviourOwner is null ? owner as IRemovable : null;
        }

        public bool HasEnded { get; private set; }

        public void Cancel() => HasEnded = true;

        internal void SetValue(float seconds, int repeats, float initTime, bool unscaleTime) =>
            (interval, times, curTime, useUnscaleTime) = (seconds, repeats, initTime, unscaleTime);

        internal void SetValueFrame(int passes) => (isIntervalFrame, passesToSkip) = (true, passes);

        internal void Advance()
        {
            if (HasEnded || !FallsDue())
                return;
            // Reached only when the timer falls due, so one whose owner is gone stays listed until
            // then. An owner that is neither a Behaviour nor an IRemovable does not end its timer.
            if (!hasOwner || behaviourOwner?.IsRemoved == true || otherOwner?.IsRemoved == true)
            {
                HasEnded = true;
                return;
            }

            Log.Guard(curTime, callback);
            curTime = 0;
            // A count of 0 or below skips the countdown and repeats until cancelled.
            if (times > 0 && --times == 0)
                HasEnded = true;
        }

        bool FallsDue()
        {
            // With 2 passes to skip, the first two calls lower the count to 0 and the third fires.
            if (isIntervalFrame)
                return passesToSkip-- <= 0;
            curTime += useUnscaleTime ? Time.RealDelta : Time.Delta;
            return curTime >= interval;
        }
    }
}
