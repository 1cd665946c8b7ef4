using System.Reflection;

namespace Emberband.Game.UI;

/// <summary>The controller of a screen that is opened with a <typeparamref name="TParameter"/>.</summary>
public abstract class ScreenController<TData, TParameter> : IUIDisplayDataController<TData>
    where TData : IUIDisplayData
    where TParameter : class
{
    static readonly FieldInfo? parameterField = Array.Find(
        typeof(TData).GetFields(),
        field => field.FieldType == typeof(TParameter)
    );

    /// <summary>The kinds of player state whose change notices refresh the view.</summary>
    protected virtual Type[] RefreshOn => [];

    public void RefreshData() => DisplayDataChange(null);

    /// <summary>Stores the parameter in the record's field of that type, if it has one.</summary>
    protected virtual void Read(TParameter parameter) => parameterField?.SetValue(DisplayData, parameter);

    protected sealed override void OnInitDisplayData(object? parameter)
    {
        foreach (var state in RefreshOn)
            SetGlobalDataChangeCall(state, RefreshData);
        if (parameter is TParameter given)
            Read(given);
        DisplayDataChange(null);
    }
}

/// <summary>The controller of a screen that is opened without a parameter.</summary>
public abstract class ScreenController<TData> : ScreenController<TData, UIDisplayManagerComponent.NoParam>
    where TData : IUIDisplayData;
