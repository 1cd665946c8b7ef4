/*
 * Checks the running texts and controls of the screen's canvases and yields one line for each
 * problem, led by the object's path. The search is lazy and reads the live world, so it has to be
 * enumerated while the screen in question still stands.
 */
namespace Emberband.Workbench;

/// <summary>Finds what a player could not read or reach on the screen as it stands.</summary>
static class LayoutFaults
{
    const float Tolerance = 1;

    public static IEnumerable<string> Find()
    {
        foreach (var text in World.FindAll<Text>().Where(IsOnScreenCanvas))
        {
            if (text.Overflows)
                yield return $"{text.Object.Path}: \"{text.Value.ReplaceLineEndings(" ")}\" does not fit";
            if (!Wording.IsDevelopers(text) && Wording.Fault(text.Value) is { } fault)
                yield return $"{text.Object.Path}: \"{text.Value.ReplaceLineEndings(" ")}\" {fault}";
        }

        foreach (var control in World.FindAll<Control>().Where(IsOnScreenCanvas))
        {
            // What is masked is scrolled into view.
            var place = control.Widget.WorldRect;
            var screen = Screen.UIRect.Grow(Tolerance);
            // A backdrop larger than the screen has both corners outside it, yet is no fault.
            var coversScreen = place.Contains(Screen.UIRect.Min) && place.Contains(Screen.UIRect.Max);
            var isWithin = screen.Contains(place.Min) && screen.Contains(place.Max);
            if (!isWithin && !coversScreen && control.Object.GetInParents<Mask>() == null)
                yield return $"{control.Object.Path}: the control is off screen";
        }
    }

    /// <summary>
    /// A determinant of zero means something is scaled to nothing, so there is nothing of it to
    /// see.
    /// </summary>
    static bool IsOnScreenCanvas(Behaviour behaviour) =>
        behaviour.IsRunning
        && behaviour.Object.GetInParents<Canvas>() is { InWorld: false }
        && behaviour.Object.LocalToWorld.GetDeterminant() != 0;
}
