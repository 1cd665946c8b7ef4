using Emberband.Game.Screens.Main;

namespace Emberband.Harness;

public sealed partial class TestGame
{
    /// <summary>Seconds that a player waits for a widget to appear, come to rest and be uncovered.</summary>
    const float Reach = 3;

    /// <summary>Buttons ignore a second click that comes sooner than this.</summary>
    const float CalmClickGap = 0.5f;

    readonly Dictionary<SceneObject, float> lastClicks = [];

    /// <summary>Clicks through real hit testing, as soon as the widget can be reached, and lets any screen that this asks for open.</summary>
    /// <param name="nth">Picks among several that can be reached, counting from 0.</param>
    /// <inheritdoc cref="FindAll" path="/param"/>
    public void Click(string label, int nth = 0) => ClickCalmly(Aim(label, nth));

    /// <summary>Clicks a button of the message box, which takes no answer while it is still popping in.</summary>
    public void Answer(string label)
    {
        WaitUntil(IsOpen<UIbox>);
        Wait(0.5f);
        Click(label);
    }

    public void Click(Behaviour target) => Click(target.Object);

    public void Click(SceneObject target) => ClickCalmly(Aim(target));

    /// <summary>Clicks at once, whatever is there.</summary>
    /// <param name="point">In design pixels from the screen's centre, y up.</param>
    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Holds the pointer down on a widget.</summary>
    public void LongPress(string label, float seconds) => LongPress(Aim(label, 0), seconds);

    public void LongPress(Behaviour target, float seconds) => LongPress(Aim(target.Object), seconds);

    public void Drag(string label, Vector2 by, float seconds = 0.3f) => Drag(Aim(label, 0), by, seconds);

    public void Drag(Behaviour target, Vector2 by, float seconds = 0.3f) => Drag(Aim(target.Object), by, seconds);

    public void Drag(Vector2 from, Vector2 by, float seconds = 0.3f)
    {
        Press(from);
        MoveTo(from + by, seconds);
        Release();
    }

    /// <summary>Turns the wheel over a widget; positive notches scroll towards the end of a list.</summary>
    public void Scroll(Behaviour over, float notches)
    {
        Input.QueuePointer(Aim(over.Object));
        Input.QueueWheel(-notches);
        Step();
    }

    /// <summary>Puts the pointer down and leaves it there, for gestures that the other calls cannot make.</summary>
    public void Press(Vector2 point)
    {
        Input.QueuePointer(point);
        Input.QueuePress();
        Step();
    }

    public void MoveTo(Vector2 point, float seconds = 0)
    {
        var from = Input.PointerPosition;
        var frames = Math.Max(1, (int)(seconds * Time.FrameRate));
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.QueuePointer(Vector2.Lerp(from, point, (float)frame / frames));
            Step();
        }
    }

    public void Release()
    {
        Input.QueueRelease();
        Settle();
    }

    /// <summary>Types into the field that has the keyboard, which a click gives it.</summary>
    public void Type(string text)
    {
        if (Input.Focus is null)
            throw Failure($"Nothing has the keyboard to take '{text}'.");
        Input.QueueText(text);
        Step();
    }

    /// <summary>Clicks a field, erases what it holds and types.</summary>
    public void Type(InputField field, string text)
    {
        Click(field);
        Tap(Key.End);
        for (var left = field.Value.Length; left > 0; left--)
            Tap(Key.Backspace);
        Type(text);
    }

    public void Tap(Key key) => Hold(key, 0);

    public void Hold(Key key, float seconds)
    {
        KeyDown(key);
        Step();
        Wait(seconds - Time.RealDelta);
        KeyUp(key);
        Step();
    }

    /// <summary>Takes effect in the next frame, and lasts until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Key key) => Input.QueueKey(key, down: true);

    public void KeyUp(Key key) => Input.QueueKey(key, down: false);

    void ClickCalmly(Vector2 point)
    {
        var target = Pointer.ReceiverOf(HitTest.Top(point));
        if (target is not null && lastClicks.TryGetValue(target, out var last))
            Wait(CalmClickGap - (Time.RealNow - last));
        Click(point);
        if (target is not null)
            lastClicks[target] = Time.RealNow;
    }

    void LongPress(Vector2 point, float seconds)
    {
        Press(point);
        Wait(seconds);
        Release();
    }

    Vector2 Aim(string label, int nth) => Aim(() => FindAll(label), nth, $"'{label}'");

    Vector2 Aim(SceneObject target) => Aim(() => target is Widget widget ? [widget] : [], 0, target.Path);

    Vector2 Aim(Func<List<Widget>> candidates, int nth, string what)
    {
        Vector2? point = null;
        if (!TryWaitUntil(HasComeToRest, Reach) && point is null)
            throw Failure($"Cannot reach {what}: {WhyNot(candidates(), nth)}.");
        return point.GetValueOrDefault();

        bool HasComeToRest()
        {
            var before = point;

            // A button's name and its caption may both match, and are one target.
            point = candidates()
                .Select(widget => (Target: Pointer.ReceiverOf(widget) ?? widget, Point: ReachablePoint(widget)))
                .Where(aim => aim.Point is not null)
                .DistinctBy(aim => aim.Target)
                .ElementAtOrDefault(nth)
                .Point;
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 1;
        }
    }

    static string WhyNot(List<Widget> candidates, int nth)
    {
        if (candidates.Count <= nth)
            return $"{candidates.Count} active widgets answer to it";
        var widget = candidates[nth];
        var centre = widget.WorldRect.Center;
        return !widget.ActiveInHierarchy ? "it is inactive"
            : !Engine.Drawing.Screen.UIRect.Contains(centre) ? $"it is off the screen, at {centre}"
            : $"a press on it lands on {HitTest.Top(centre)?.Path ?? "nothing"}";
    }
}
