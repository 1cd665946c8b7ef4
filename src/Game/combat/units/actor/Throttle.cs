namespace Emberband.Game.Combat.Units;

/// <summary>Lets something happen at most once in a span of game time.</summary>
public struct Throttle(float seconds)
{
    float? last;

    /// <returns>True when it may happen now, which starts the next span.</returns>
    public bool TryPass()
    {
        if (Time.Now - last < seconds)
            return false;

        last = Time.Now;
        return true;
    }
}
