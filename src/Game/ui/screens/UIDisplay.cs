using System.Reflection;

namespace Emberband.Game.UI;

/// <summary>A screen's view: a form that draws its record.</summary>
public abstract class UIDisplay : LogicUIBase
{
    [Bound]
    public bool ShowDisplayDataForDebug;

    /// <summary>On opening, takes every literal text of the form for a text key.</summary>
    [Bound]
    public bool replaceText;

    public UIDisplayInterface DisplayInterface
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} was not opened as a screen");
        private set;
    }

    public virtual bool IsShowDisplayDataForDebug() => ShowDisplayDataForDebug;

    public virtual FieldInfo[] EditorDebugUIDisplayData(out IUIDisplayData record)
    {
        record = DisplayInterface.DisplayData;
        return record.GetType().GetFields();
    }

    public virtual void RefreshView(object? customParam = null)
    {
        if (IsShowDisplayDataForDebug())
            LogRecord();
        OnRefreshView(customParam);
    }

    /// <summary>The screen's own set-up: after its children have woken, before they start and before the first refresh.</summary>
    protected virtual void OnInitDisplay() { }

    /// <summary>Draws the whole screen from its record. A screen that has nothing to redraw overrides it with nothing.</summary>
    protected virtual void OnRefreshView(object? customParam) =>
        Utils.Debugger.LogError("必须覆盖基类函数 OnRefreshView 刷新UI显示");

    /// <summary>The screen's own clean-up. It is not called at shutdown.</summary>
    protected virtual void OnDestoryDisplay() { }

    protected override void OnOpen(object? userData)
    {
        DisplayInterface =
            userData as UIDisplayInterface ?? throw new ArgumentException("Open screens with Utils.UI.OpenUI");
        base.OnOpen(userData);
        if (replaceText)
            TranslateTexts();

        // A screen whose set-up fails must not leave the game's input locked.
        Log.Guard(this, static view => view.OnInitDisplay());
        if (IsOpen)
            DisplayInterface.UIDisplayLoaded(this);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (isShutdown)
            return;

        Log.Guard(this, static view => view.OnDestoryDisplay());
        DisplayInterface.Destory();
    }

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        DisplayInterface.GetController().Update1S(elapsed);
    }

    void TranslateTexts()
    {
        foreach (var text in Object.GetAllInChildren<Text>(includeInactive: true))
        {
            if (text.Key == null)
                text.SetText(text.Value);
        }
    }

    void LogRecord()
    {
        var values = EditorDebugUIDisplayData(out var record).Select(field => $"{field.Name}={field.GetValue(record)}");
        Log.Info($"{record.GetType().Name}: {string.Join(", ", values)}");
    }
}

/// <inheritdoc/>
public abstract class UIDisplay<TData> : UIDisplay
    where TData : IUIDisplayData
{
    public TData DisplayData => (TData)DisplayInterface.DisplayData;
}
