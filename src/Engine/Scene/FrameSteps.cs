using Emberband.Engine.Core;

namespace Emberband.Engine.Scene;

/// <summary>
/// The steps of a frame that the layers above the scene take. The world knows only when each one comes; the engine's
/// start fills them in, so that the scene names none of those layers. They last for the process, past every restart.
/// </summary>
[KeptBetweenRuns]
static class FrameSteps
{
    /// <summary>First of all, before the frame's handlers run.</summary>
    internal static Action Begin { get; set; } = Nothing;

    /// <summary>After the objects created at the frame's start have started.</summary>
    internal static Action ReadInput { get; set; } = Nothing;

    /// <summary>Before each fixed step's updates.</summary>
    internal static Action BeforeFixedStep { get; set; } = Nothing;

    /// <summary>After each fixed step's updates.</summary>
    internal static Action AfterFixedStep { get; set; } = Nothing;

    /// <summary>After the fixed steps, with how far the frame has gone into the next one.</summary>
    internal static Action<float> AfterFixedSteps { get; set; } = _ => { };

    /// <summary>After the updates, delayed calls and routines, before the late updates.</summary>
    internal static Action Move { get; set; } = Nothing;

    /// <summary>Last of all, once the doomed objects are gone.</summary>
    internal static Action LayOut { get; set; } = Nothing;

    static void Nothing() { }
}
