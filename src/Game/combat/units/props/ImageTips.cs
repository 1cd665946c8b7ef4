using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Units;

/// <summary>One tip of the tips window. It rises, stays a while and shrinks away, also while the game is paused.</summary>
public sealed class ImageTips : ComponentBase
{
    const float RiseSeconds = 0.5f;
    const float ShrinkSeconds = 0.4f;

    // Tips settle in the middle of the top bar, between a screen's title and its wealth and above the dialogs, panels
    // and rows that they are usually about, so that a notice never hides the thing that it speaks of.
    static readonly Vector3 RisingFrom = new(0, 226, 0);
    static readonly Vector3 RestingPlace = new(0, 326, 0);

    [Bound]
    public float hideTime = 1;

    [Bound]
    public Text? Title;

    [Bound]
    public required Text Message;

    float lastTime;
    bool show;
    (string? Title, string Message, bool Replace) said;
    SceneObjectPoolComponent.Pool? pool;
    SceneObject? newObj;

    /// <param name="replace">Whether the two are text keys.</param>
    public void ChangData(string? title, string message, bool replace)
    {
        said = (title, message, replace);
        if (replace)
        {
            Title?.SetText(title);
            Message.SetText(message);
        }
        else
        {
            Title?.Value = title ?? "";
            Message.Value = message;
        }
    }

    /// <summary>Starts the tip rising, and tells it where to return.</summary>
    public void Data(SceneObject pooled, SceneObjectPoolComponent.Pool owner)
    {
        (newObj, pool, show) = (pooled, owner, true);
        Object.LocalScale = Vector3.One;
        Rise();
    }

    /// <summary>
    /// Whether it still stands saying this, and so can say it again by staying its whole time anew, rather than have a
    /// second tip say the same beside it.
    /// </summary>
    public bool Renews(string? title, string message, bool replace)
    {
        if (!show || !Object.ActiveInHierarchy || said != (title, message, replace))
            return false;
        lastTime = 0;
        return true;
    }

    /// <summary>Starts or stops the clock after which it goes.</summary>
    public void isShow(bool running) => show = running;

    public void fuwei()
    {
        Log.Info($"{Object.ActiveInHierarchy}");
        Object.LocalScale = Vector3.One;
    }

    protected override void CpnStart()
    {
        if (pool is null && Object.Position != Vector3.Zero)
            Rise();
    }

    protected override void OnUpdate()
    {
        if (!show || (lastTime += Time.FixedDelta) <= hideTime)
            return;

        (lastTime, show) = (0, false);
        Object.TweenScale(0, ShrinkSeconds).InRealTime().OnComplete(() => pool?.Push(newObj));
    }

    void Rise()
    {
        // Within the place that the notices show in, which moves off the controls and takes them with it: risen to a
        // point of the screen, a notice would leave it, and the place would chase it down the screen.
        Object.LocalPosition = RisingFrom;
        Object.TweenLocalPosition(RestingPlace, RiseSeconds).InRealTime();
    }
}
