using System.Runtime.InteropServices;

namespace Emberband.Game.UI;

/// <summary>
/// Moves a place where brief notices show the least way off the controls that are kept clear, and back once they show
/// no more. Along the top of the field the level's plate and the purse leave only a narrow gap between them: a notice
/// too wide for it comes down under them, rather than lie on the plate's stars or the gold. Where no such control
/// stands, as in the town, the notices stay in their place.
/// </summary>
public sealed class OffTheControls : Behaviour
{
    static readonly List<Rect> notices = [];

    Vector3 home;

    /// <summary>How far the notices have moved off their place, in UI points.</summary>
    Vector2 shift;

    protected override void OnWake() => home = Object.LocalPosition;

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

        var wanted =
            notices.Count == 0
                ? Vector2.Zero
                : Clearing.Move(
                    CollectionsMarshal.AsSpan(notices),
                    CollectionsMarshal.AsSpan(KeepClear.Parts(apartFrom: Object)),
                    KeepClear.Room,
                    shift
                );
        if (wanted == shift || Object.Parent is not { } parent)
            return;
        shift = wanted;
        Object.LocalPosition = parent.ToLocal(parent.ToWorld(home) + shift.XYZ);
    }
}
