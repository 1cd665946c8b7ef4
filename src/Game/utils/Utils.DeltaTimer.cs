namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>Fires at a fixed rhythm, beginning with its first tick.</summary>
    public sealed class DeltaTimer(float interval = 1)
    {
        readonly float mInterval = interval;
        float mEscapeTime = interval;

        /// <summary>Puts the next firing a whole interval away.</summary>
        public void Reset() => mEscapeTime = 0;

        /// <returns>Whether it fires. It does so once at most; time left over counts towards the next firing.</returns>
        public bool Tick(float delta)
        {
            mEscapeTime += delta;
            if (mEscapeTime <= mInterval)
                return false;

            mEscapeTime -= mInterval;
            return true;
        }
    }
}
