using System.Runtime.InteropServices;

namespace Emberband.Game.UI;

/// <summary>
/// Moves a place where brief notices show the least way off the controls that are kept clear, and back once they show
/// no more. Along the top of the field the level's plate and the purse leave only a narrow gap between them: a notice
/// too wide for it comes down under them, rather than lie on the plate's stars or the gold. Where there is room it
/// keeps off the world's speech as well, a bubble and who speaks it, which gives way to it no more. Where no such
/// control stands, as in the town, the notices stay in their place.
/// </summary>
public sealed class OffTheControls : Behaviour
{
    static readonly List<Rect> notices = [];
    static readonly List<Rect> inTheWay = [];

    /// <summary>
    /// Adds where the world's speech shows now, in UI points: each bubble with the one who speaks it. A notice laid
    /// over a bubble hides what is said, or who says it, and speech that stepped aside for it went up against the edge
    /// of the screen instead. Set once by what shows speech, as it first loads, and so kept from one game to the next.
    /// </summary>
    [KeptBetweenRuns]
    public static Action<List<Rect>>? AddSpeech { get; set; }

    /// <summary>Where the notices are shown, which speech does not keep off; null before any are.</summary>
    public static SceneObject? Notices { get; private set; }

    Vector3 home;

    /// <summary>How far the notices have moved off their place, in UI points.</summary>
    Vector2 shift;

    protected override void OnWake() => (home, Notices) = (Object.LocalPosition, Object);

    protected override void OnLateUpdate()
    {
        notices.Clear();
        foreach (var child in Object.Children)
        {
            if (child is Widget { ActiveInHierarchy: true } notice)
            {
                var rect = notice.WorldRect;
                notices.Add(rect with { X = rect.X - shift.X, Y = rect.Y - shift.Y });
            }
        }

        var wanted = notices.Count == 0 ? Vector2.Zero : Clear();
        if (wanted == shift || Object.Parent is not { } parent)
            return;
        shift = wanted;
        Object.LocalPosition = parent.ToLocal(parent.ToWorld(home) + shift.XYZ);
    }

    /// <summary>The move off the controls, which is a must, and off the speech, where there is room.</summary>
    Vector2 Clear()
    {
        inTheWay.Clear();
        inTheWay.AddRange(KeepClear.Parts(apartFrom: Object));
        var firm = inTheWay.Count;
        AddSpeech?.Invoke(inTheWay);
        return Clearing.Move(
            CollectionsMarshal.AsSpan(notices),
            CollectionsMarshal.AsSpan(inTheWay),
            KeepClear.Room,
            shift,
            firmParts: firm
        );
    }
}
