namespace Emberband.Game.UI;

/// <summary>Ties the record, controller and view of one opening of a screen together.</summary>
public abstract class UIDisplayInterface
{
    public abstract IUIDisplayData DisplayData { get; }

    /// <summary>Blocks input until the view has loaded, and has the controller fill the record.</summary>
    /// <param name="requestForm">Called once the record has first been filled.</param>
    public abstract void Init(Action requestForm, object? parameter);

    public abstract void UIDisplayLoaded(UIDisplay view);

    public abstract IUIDisplayDataController GetController();

    public Type GetControllerType() => GetController().GetType();

    public void Refresh(object? parameter) => GetController().Refresh(parameter);

    /// <summary>Ends the opening, also one whose form never came or closed itself before it had loaded.</summary>
    public void Destory()
    {
        ReleaseLock();
        GetController().Destory();
        ClientEntry.UIDisplay.DisplayInterfaceDestory(this);
    }

    protected abstract void ReleaseLock();
}

public sealed class UIDisplayInterface<TData, TController> : UIDisplayInterface
    where TData : IUIDisplayData
    where TController : IUIDisplayDataController<TData>, new()
{
    const float DefaultLockTime = -1;

    // Not new(): a record's parameter field is a required member, which its controller fills.
    readonly TData _displayData = Activator.CreateInstance<TData>();
    readonly TController _controller = new();
    UIDisplay? _uiDisplay;
    bool holdsLock;

    public override IUIDisplayData DisplayData => _displayData;

    public override IUIDisplayDataController GetController() => _controller;

    public override void Init(Action requestForm, object? parameter)
    {
        ClientEntry.GameLock.Lock(_controller.GetName(), DefaultLockTime);
        holdsLock = true;
        _controller.Init(_displayData, DataChange, requestForm, parameter);
    }

    public override void UIDisplayLoaded(UIDisplay view)
    {
        _uiDisplay = view;
        ReleaseLock();
        DataChange(null);
    }

    public void DataChange(object? customParam) => _uiDisplay?.RefreshView(customParam);

    protected override void ReleaseLock()
    {
        if (holdsLock)
            ClientEntry.GameLock.Unlock(_controller.GetName());
        holdsLock = false;
    }
}
