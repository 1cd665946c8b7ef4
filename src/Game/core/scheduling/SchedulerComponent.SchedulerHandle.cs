namespace Emberband.Game.Core;

public sealed partial class SchedulerComponent
{
    /// <summary>One timer. Its clock lies with the scheduler; the handle holds what firing needs.</summary>
    public sealed class SchedulerHandle
    {
        /// <summary>Never used twice in a run.</summary>
        public readonly uint handle;

        readonly SchedulerComponent scheduler;

        // The owner's kind is looked at once, its liveness at each firing: that of a behaviour, as most are, without
        // a call through the interface.
        readonly bool hasOwner;
        readonly Behaviour? behaviourOwner;
        readonly IRemovable? otherOwner;
        readonly Action<float> callback;
        int times = 1;

        /// <summary>Counts the starts, so that a firing that started the timer again does not end it.</summary>
        int starts;

        internal SchedulerHandle(SchedulerComponent scheduler, uint id, object? owner, Action<float> callback)
        {
            (this.scheduler, handle, hasOwner, this.callback) = (scheduler, id, owner is not null, callback);
            behaviourOwner = owner as Behaviour;
            otherOwner = behaviourOwner is null ? owner as IRemovable : null;
        }

        public bool HasEnded { get; private set; }

        /// <summary>Where its clock lies in the scheduler's list, while it runs.</summary>
        internal int Slot { get; set; }

        public void Cancel() => End();

        /// <summary>
        /// Has the timer fire once more, after the interval, whether it runs or has ended: for an owner that times
        /// the same thing at every use, so that it keeps one timer.
        /// </summary>
        public void Restart(float interval)
        {
            End();
            (HasEnded, times) = (false, 1);
            starts++;
            scheduler.Add(new Clock { Timer = this, Interval = interval });
        }

        internal void SetTimes(int repeats) => times = repeats;

        /// <summary>Calls back with the time counted, unless the owner has gone.</summary>
        internal void Fire(float counted)
        {
            if (HasEnded)
                return;
            if (!hasOwner || behaviourOwner?.IsRemoved == true || otherOwner?.IsRemoved == true)
            {
                End();
                return;
            }

            var start = starts;
            Log.Guard(counted, callback);
            if (start == starts && times > 0 && --times == 0)
                End();
        }

        void End()
        {
            if (HasEnded)
                return;
            HasEnded = true;
            scheduler.Stop(Slot);
        }
    }

    /// <summary>
    /// A timer's clock. The clocks lie side by side, so that a pass reads the handle only of a timer that falls due:
    /// most wait for seconds.
    /// </summary>
    struct Clock
    {
        public SchedulerHandle Timer;
        public float Counted;
        public float Interval;
        public int PassesToSkip;
        public bool ByPasses;
        public bool Unscaled;
        public bool Stopped;

        public bool FallsDue(float delta, float realDelta)
        {
            if (ByPasses)
                return PassesToSkip-- <= 0;
            Counted += Unscaled ? realDelta : delta;
            return Counted >= Interval;
        }
    }
}
