namespace Emberband.Engine.Scene;

/// <summary>
/// What a routine waits for, in game time, so that a pause holds it. It keeps no state, so one value can serve many
/// routines.
/// </summary>
public readonly record struct Wait(float Duration, Func<bool>? Condition)
{
    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);
}
