using System.Runtime.InteropServices;
using Emberband.Game.Combat.Units;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>
/// Words that the field shows for a moment, as "Gate open" over a gate that a lever moved, move the least way off the
/// controls over the world and stay on the screen, as the notices do: a view that glides back from the gate would
/// otherwise leave them at its edge, under a button that fades for them.
/// </summary>
public sealed class WordsOffTheControls : Behaviour
{
    Vector3 home;

    /// <summary>How far the words have moved off their place, in world units.</summary>
    Vector2 shift;

    Text? words;

    static readonly List<Rect> controls = [];

    protected override void OnWake()
    {
        home = Object.LocalPosition;
        words = Object.GetInChildren<Text>();
    }

    protected override void OnLateUpdate()
    {
        if (
            words is null
            || words.Value.Length == 0
            || Object.Parent is not { } parent
            || Camera.Main is not { } camera
        )
            return;

        var shown = words.WordsRect();
        var resting = shown with { X = shown.X - shift.X, Y = shown.Y - shift.Y };
        controls.Clear();
        foreach (var control in KeepClear.Parts(withPassing: false))
            controls.Add(OffTheLeader.ToWorld(camera, control));
        // Words that show at all are brought whole onto the screen, but those over a gate out of view are left there.
        var room = OffTheLeader.WorldRoom(camera);
        var wanted = resting.Overlaps(room)
            ? Clearing.Move([resting], CollectionsMarshal.AsSpan(controls), room, shift)
            : Vector2.Zero;
        if (wanted == shift)
            return;
        shift = wanted;
        Object.LocalPosition = parent.ToLocal(parent.ToWorld(home) + shift.XYZ);
    }
}
