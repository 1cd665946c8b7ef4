using System.Runtime.InteropServices;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// Shows which gates a pull of a lever moved, which a player cannot tell where they stand out of sight: each flashes
/// and says over it whether it now stands open or shut, and where they lie away from the middle of the view, the view
/// glides to each in turn while the battle holds still, and then comes back to the band. Since the battle holds, the
/// middle is that of the view the camera follows with, not of the one shown.
/// </summary>
public static class GateGlance
{
    public const string OpenWord = "Gate_Open";
    public const string ShutWord = "Gate_Shut";

    const string Flash = "Blink?element=light;size=2.5";

    /// <summary>How long the words stay over the gates, in seconds.</summary>
    const float WordSeconds = 3;

    const float GlideSeconds = 0.5f;

    /// <summary>How long the view rests on each gate, in seconds.</summary>
    const float LookSeconds = 1.2f;

    /// <summary>How far the view drifts over a gate while it rests there, in units.</summary>
    const float Drift = 0.8f;

    /// <summary>
    /// The share of the view, across and up, about its middle where a gate is seen clear of the battle's controls at
    /// the edges.
    /// </summary>
    const float MiddleShare = 0.5f;

    /// <summary>The gates among a switch's mechanisms, and whether each stands in the way before the pull.</summary>
    public static List<(BaseMechanisms Gate, bool Barred)> Before(IEnumerable<BaseMechanisms> mechanisms) =>
        [.. mechanisms.Where(IsGate).Select(gate => (gate, gate.Bars))];

    /// <summary>
    /// A gate that a switch opens, or a barrier that a swap raises and lowers: what bars the way while it stands, and
    /// is neither a boulder to break nor a cannon.
    /// </summary>
    public static bool IsGate(BaseMechanisms mechanism) =>
        (
            mechanism
                is ObstaclePortal
                {
                    triggerModel: BaseMechanisms.TriggerMode.OnOff or BaseMechanisms.TriggerMode.Passwords
                }
            || mechanism.GetType() == typeof(BaseMechanisms)
        ) && mechanism.Object.GetInChildren<NavObstacle>(includeInactive: true) is not null;

    /// <summary>Shows the gates that a pull moved, after it.</summary>
    /// <param name="before">As <see cref="Before"/> took them before the pull.</param>
    public static void Show(WordedSwitch lever, List<(BaseMechanisms Gate, bool Barred)> before)
    {
        var moved = before.FindAll(gate => gate.Gate.IsAlive() && gate.Gate.Bars != gate.Barred);
        if (moved.Count == 0)
            return;

        foreach (var (gate, barred) in moved)
        {
            var at = gate.Object.Position;
            BattleEntityPool.Get<Effect>(Flash, shown => shown.SetEffect(default, at, true, true));
            if (lever.GateWord?.Instantiate(gate.Object.Parent) is { } word)
            {
                word.Position = at;
                word.GetInChildren<Text>()?.SetText(barred ? OpenWord : ShutWord);
                lever.After(WordSeconds, word.Destroy);
            }
        }

        var battle = Battle.Instance;
        if (LogicSceneBase.LogicCamera is not { CameraStop: false } camera || battle.PlotState || battle.IsGameOver)
            return;
        var stops = Stops(moved, lever.GetPosition().XY, camera.FollowedView, battle);
        if (stops.Count > 0)
            lever.StartRoutine(Look(lever, camera, battle, stops));
    }

    /// <summary>
    /// Where the view rests, in turn, to show the gates: by each gate that lies outside the middle of the view
    /// (<see cref="Rest"/>), nearest the lever first, save where the middle of the last rest already holds it.
    /// </summary>
    static List<Vector2> Stops(List<(BaseMechanisms Gate, bool Barred)> moved, Vector2 lever, Rect view, Battle battle)
    {
        var middle = view.Size * MiddleShare;
        var stops = new List<Vector2>();
        foreach (var (gate, _) in moved.OrderBy(gate => Vector2.Distance(gate.Gate.Object.Position.XY, lever)))
        {
            var at = gate.Object.Position.XY;
            if (Rect.Around(view.Center, middle).Contains(at) && stops.Count == 0)
                continue;
            if (stops.Count == 0 || !Rect.Around(stops[^1], middle).Contains(at))
                stops.Add(Rest(at, view.Size, battle));
        }
        return stops;
    }

    /// <summary>
    /// Where the view rests to show a gate: on it, moved as little as takes the band, which waits there while the
    /// battle holds, out from under the battle's controls all the while that the view drifts there, as far as the gate
    /// stays within the middle of the view.
    /// </summary>
    public static Vector2 Rest(Vector2 gate, Vector2 viewSize, Battle battle)
    {
        // Each hero is kept clear as far around as the view drifts while it rests.
        var zoom = Screen.Height / viewSize.Y;
        Span<Rect> band = stackalloc Rect[battle.RoleList.Count];
        var count = 0;
        foreach (var hero in battle.RoleList)
        {
            if (hero.IsLiving)
                band[count++] = new Rect((hero.BodyRect.Min - gate) * zoom, hero.BodyRect.Size * zoom).Grow(
                    Drift / 2 * zoom
                );
        }
        var reach = Math.Min(viewSize.X, viewSize.Y) * MiddleShare / 2 * zoom;
        var move = Clearing.Move(
            band[..count],
            CollectionsMarshal.AsSpan(KeepClear.Parts(withPassing: false)),
            reach: reach
        );
        return gate - move / zoom;
    }

    static IEnumerable<Wait> Look(WordedSwitch lever, SceneCamera camera, Battle battle, List<Vector2> stops)
    {
        battle.EnterPlotState(true);
        // The lever's own words, kept on the screen, would stand at its edge while the view is away.
        var tip = lever.btnTip?.Object is { Active: true } shown ? shown : null;
        tip?.Active = false;
        var from = camera.Object.Position.XY;
        camera.SetMoveStartPos(from.X, from.Y);
        foreach (var stop in stops)
        {
            // The view drifts on over the gate as it rests there, as an eye would, rather than stand dead still.
            var drift = (stop - from).Normalized * (Drift / 2);
            camera.CameraMovetoPos(stop.X - drift.X, stop.Y - drift.Y, null, GlideSeconds);
            yield return Wait.Seconds(GlideSeconds);
            camera.CameraMovetoPos(stop.X + drift.X, stop.Y + drift.Y, null, LookSeconds);
            yield return Wait.Seconds(LookSeconds);
            from = stop;
        }
        camera.CameraResumeMove();
        tip?.Active = true;
        battle.EnterPlotState(false);
    }
}
