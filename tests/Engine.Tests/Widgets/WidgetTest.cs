/*
 * Input is only queued here and takes effect in the step that follows, which Click and Drag take
 * themselves. Show also steps once, so that layout is done before a test asks for a place.
 */
namespace Emberband.Engine.Tests;

/// <summary>Builds widgets on a screen canvas and works them through the input queue.</summary>
public abstract class WidgetTest : WorldTest
{
    protected static void Show(string widgets)
    {
        Build($"<Canvas>{widgets}</Canvas>");
        Step();
    }

    /// <summary>
    /// Searches the first canvas only, but finds hidden widgets too.
    /// </summary>
    protected static Widget Named(string name) =>
        World.FindAll<Canvas>()[0].Widget.GetAllWidgets().First(w => w.Name == name);

    protected static T The<T>()
        where T : class => World.FindAll<T>(includeInactive: true)[0];

    /// <summary>Press and release arrive within one frame.</summary>
    protected static void Click(Vector2 at)
    {
        Input.QueuePointer(at);
        Input.QueuePress();
        Input.QueueRelease();
        Step();
    }

    protected static void Click(string name) => Click(Named(name).WorldRect.Center);

    protected static void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        const int Frames = 5;
        Input.QueuePointer(from);
        Input.QueuePress();
        // Moves a fifth of the way each frame, so the widgets see a movement with a speed and not
        // a jump.
        for (var i = 1; i <= Frames; i++)
        {
            Input.QueuePointer(Vector2.Lerp(from, to, i / (float)Frames));
            Step();
        }

        if (release)
            Input.QueueRelease();
        Step();
    }
}

static class WidgetSearch
{
    /// <summary>
    /// Goes depth first, with each parent before its children.
    /// </summary>
    public static IEnumerable<Widget> GetAllWidgets(this Widget root) =>
        root.Children.OfType<Widget>().SelectMany(GetAllWidgets).Prepend(root);
}
