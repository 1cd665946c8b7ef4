namespace Emberband.Engine.Core;

/// <summary>The two clocks: game time, which <see cref="Scale"/> slows and stops, and real time.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>After a stall the game runs slow for a frame instead of leaping ahead.</summary>
    const float LongestFrame = 0.25f;

    static double now;
    static double realNow;
    static double fixedBacklog;
    static float frameDelta;
    static bool inFixedStep;

    /// <summary>Game seconds that this frame covers, or <see cref="FixedDelta"/> inside a fixed step.</summary>
    public static float Delta => inFixedStep ? FixedDelta : frameDelta;

    public static float RealDelta { get; private set; }
    public static float Now => (float)now;
    public static float RealNow => (float)realNow;
    public static int Frame { get; private set; }

    /// <summary>
    /// The frames that have moved game time since it last started over: the count that a slice of work done every few
    /// frames goes by, so that a pause, or the frames before a battle, leave its rhythm as it was.
    /// </summary>
    public static int GameFrames { get; private set; }

    /// <summary>
    /// How often an idle ornament, a figure's sway or turning rays, moves on real time: their slow pace looks as smooth
    /// so, rays turning a degree and a half a step, and every fourth frame at thirty frames a second, so that the steps
    /// come evenly. All move in the same frames, so that a screen at rest with several is repainted that often, and not
    /// in the frames of each: a pop-up's figures over turning rays cost a third of a core repainted ten times a second on
    /// a software rasteriser.
    /// </summary>
    public const float IdleStepsPerSecond = 7.5f;

    /// <summary>This frame is one that idle ornaments move in.</summary>
    public static bool IsIdleStep { get; private set; }

    /// <summary>
    /// How often a figure among widgets moves through a clip that it plays once, a flourish on a pop-up: as 2D art is
    /// drawn on twos, and half as often as at thirty frames a second, since every frame of it repaints the figure and
    /// all that lies over its box, rays and the other figure too, and the clips of a pop-up's two figures took as much
    /// of a software rasteriser as the rest of the pop-up at rest.
    /// </summary>
    public const float PlayedStepsPerSecond = 15f;

    /// <summary>This frame is one that a figure's clip played once among widgets moves in.</summary>
    public static bool IsPlayedStep { get; private set; }

    /// <summary>
    /// This frame shows the world's slow motions, a figure's looping clip and a land's drifting motes, as the last frame
    /// showed them: it is not a played step, and the view stands where it stood. A fight at rest, its band idling among
    /// the motes, then changes only in played steps, fifteen times a second, and the frames between cost nothing to show,
    /// where a software rasteriser woke all its threads thirty times a second for a few small parts; once the view
    /// moves, they move in every frame with it.
    /// </summary>
    public static bool HoldsSlowMotion { get; internal set; }

    /// <summary>Game seconds to a real second. At 0 frames go on, with a <see cref="Delta"/> of 0.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>
    /// Game time stands still while held, whatever <see cref="Scale"/> says: a hold of its own, so that a screen's pause
    /// and its resume, which are not counted, neither end it nor are ended by it.
    /// </summary>
    public static bool IsHeld { get; set; }

    /// <summary>Game time moves in the frames to come: it is neither held nor scaled to nothing.</summary>
    public static bool Moves => !IsHeld && Scale > 0;

    /// <summary>The most frames that the host shows in a second.</summary>
    public static int FrameRate { get; set; } = 60;

    /// <summary>How far the frame lies between the last fixed step and the next, from 0 to 1.</summary>
    internal static float ShareOfFixedStep => (float)(fixedBacklog / FixedDelta);

    /// <summary>This frame moves game time, and is the one in every <paramref name="every"/> that a slice of work falls in.</summary>
    public static bool OnGameFrame(int every) => frameDelta > 0 && GameFrames % every == 0;

    /// <summary>
    /// Sets game time back to 0, with no fixed step owed and no step counted, so that what follows runs the same
    /// whatever ran before it: a battle. Times taken before are of no use after.
    /// </summary>
    public static void StartOver() => (now, fixedBacklog, GameFrames) = (0, 0, 0);

    internal static void BeginFrame(float realDelta)
    {
        Frame++;
        RealDelta = realDelta;
        frameDelta = IsHeld ? 0 : Math.Min(realDelta, LongestFrame) * Scale;
        var (step, played) = (Math.Floor(realNow * IdleStepsPerSecond), Math.Floor(realNow * PlayedStepsPerSecond));
        realNow += realDelta;
        IsIdleStep = Math.Floor(realNow * IdleStepsPerSecond) != step;
        IsPlayedStep = Math.Floor(realNow * PlayedStepsPerSecond) != played;
        now += frameDelta;
        fixedBacklog += frameDelta;
        if (frameDelta > 0)
            GameFrames++;
    }

    /// <summary>Enters the next fixed step that this frame owes; false once none is left.</summary>
    internal static bool NextFixedStep()
    {
        inFixedStep = fixedBacklog >= FixedDelta;
        if (inFixedStep)
            fixedBacklog -= FixedDelta;
        return inFixedStep;
    }
}
