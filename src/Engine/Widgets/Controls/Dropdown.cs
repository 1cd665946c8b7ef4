using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>One choice of a <see cref="Dropdown"/>: a text, a picture or both.</summary>
public sealed class DropdownOption(string text, Sprite? sprite = null)
{
    public string Text { get; set; } = text;
    public Sprite? Sprite { get; set; } = sprite;
}

/// <summary>A button that opens a list of options. The list lies above everything else and escapes masks.</summary>
public class Dropdown : Control
{
    readonly List<DropdownRow> rows = [];

    [Bound]
    int value;

    /// <summary>Shows the chosen option's text. Code may overwrite it until the next choice.</summary>
    [Bound]
    public Text? Caption { get; set; }

    [Bound]
    public Image? CaptionImage { get; set; }

    /// <summary>The list, shown while open. Somewhere within it lies the <see cref="DropdownRow"/> to copy.</summary>
    [Bound]
    public required Widget Popup { get; set; }

    /// <summary>Text keys of the options to begin with.</summary>
    [Bound]
    public string[] OptionKeys { get; set; } = [];

    /// <summary>Raised with the new index, whether the player or code changed it.</summary>
    [Bound]
    public Signal<int> OnChange { get; } = new();

    /// <summary>After changing it directly, call <see cref="ShowCaption"/>.</summary>
    public List<DropdownOption> Options =>
        field ??= [.. OptionKeys.Select(key => new DropdownOption(Text.Localize(key)))];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool IsOpen => Popup.Active;

    public void Set(int index, bool notify)
    {
        index = Math.Clamp(index, 0, Math.Max(Options.Count - 1, 0));
        if (index == value)
            return;
        value = index;
        ShowCaption();
        if (notify)
            OnChange.Raise(index);
    }

    public void AddOptions(params IEnumerable<string> texts) =>
        AddOptions(texts.Select(text => new DropdownOption(text)));

    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        Options.AddRange(options);
        ShowCaption();
    }

    /// <summary>Empties the list and goes back to index 0, raising nothing.</summary>
    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        ShowCaption();
    }

    public void ShowCaption()
    {
        var chosen = Options.ElementAtOrDefault(Math.Min(value, Options.Count - 1));
        Caption?.Value = chosen?.Text ?? "";
        CaptionImage?.Show(chosen?.Sprite);
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0 || Popup.GetInChildren<DropdownRow>(includeInactive: true) is not { } model)
            return;

        model.Object.Active = false;
        for (var i = 0; i < Options.Count; i++)
        {
            var row = model.Object.Clone(model.Object.Parent).Require<DropdownRow>();
            row.Show(this, i);
            rows.Add(row);
        }

        var canvas = Popup.GetOrAdd<Canvas>();
        (canvas.Order, canvas.Modal) = (int.MaxValue, true);
        Popup.Active = true;
        PlacePopup();
    }

    public void Close()
    {
        Popup.Active = false;
        foreach (var row in rows)
            row.Object.Destroy();
        rows.Clear();
    }

    /// <summary>The open list is modal and a child of this control, so a tap beside it arrives here too.</summary>
    protected override void OnSubmit()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    protected override void OnWake()
    {
        Popup.Active = false;
        if (OptionKeys.Length > 0)
            ShowCaption();
    }

    protected override void OnDisable()
    {
        Close();
        base.OnDisable();
    }

    /// <summary>Hangs the list below the control, or above it where the screen ends too soon.</summary>
    void PlacePopup()
    {
        const float Gap = 4;
        Popup.LayOut();
        var below = Widget.Rect.Min.Y - Gap;
        var left = Widget.Rect.Center.X - Popup.Width / 2;
        Popup.PlaceCorner(new(left, below));
        if (Popup.WorldRect.Min.Y >= Screen.UIRect.Min.Y)
            return;

        Popup.PlaceCorner(new(left, Widget.Rect.Max.Y + Gap + Popup.Height));
        var overhang = Math.Max(0, Popup.WorldRect.Max.Y - Screen.UIRect.Max.Y);
        Popup.Position -= new Vector3(0, overhang, 0);
    }
}
