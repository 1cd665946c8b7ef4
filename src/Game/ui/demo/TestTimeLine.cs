/*
 * Each timeline callback passes its player to one shared helper, which writes a single info line
 * led by the clip's own text.
 */
using System.Runtime.CompilerServices;

namespace Emberband.Game.UI;

/// <summary>A timeline clip that logs each step of its life.</summary>
public sealed class TestTimeLine : TimelineClip
{
    public string Hello { get; init; } = "";

    public override void OnTimelineStart(TimelinePlayer player) => Report(player);

    public override void OnTimelineStop(TimelinePlayer player) => Report(player);

    public override void OnEnter(TimelinePlayer player) => Report(player);

    public override void OnFrame(TimelinePlayer player) => Report(player);

    public override void OnLeave(TimelinePlayer player) => Report(player);

    /// <summary>
    /// Callers leave out step, so it takes the calling method's name: a call from OnEnter logs
    /// "OnEnter" between Hello and the player.
    /// </summary>
    void Report(TimelinePlayer player, [CallerMemberName] string step = "") => Log.Info($"{Hello} {step} {player}");
}
