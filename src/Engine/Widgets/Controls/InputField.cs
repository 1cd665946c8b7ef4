using System.Globalization;
using Emberband.Engine.Core;
using Emberband.Engine.Inputs;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Widgets;

/// <summary>One line of text that the player types. It is kept as typed: untrimmed, and never read for tags.</summary>
public class InputField : Control, IKeyboardFocus
{
    const float BlinkSeconds = 1;
    const float CaretWidth = 2;

    /// <summary>Room between the caret and the letter before it, which may reach its advance (the arm of an r).</summary>
    const float CaretGap = 1;

    [Bound]
    string value = "";

    Image? caret;
    Image? selection;
    int caretIndex;
    float lastEdit;

    /// <summary>The whole text is selected, so that typing replaces it and a deleting key clears it.</summary>
    bool allSelected;

    /// <summary>Shows what was typed.</summary>
    [Bound]
    public required Text Typed { get; set; }

    /// <summary>Active while the field is empty and not being edited.</summary>
    [Bound]
    public SceneObject? Placeholder { get; set; }

    /// <summary>The most characters that the player may type; 0 for no limit.</summary>
    [Bound]
    public int MaxLength { get; set; }

    /// <summary>Shows a dot in place of each character.</summary>
    [Bound]
    public bool Secret { get; set; }

    /// <summary>Raised with the new text, whether the player or code changed it.</summary>
    [Bound]
    public Signal<string> OnChange { get; } = new();

    /// <summary>Raised when the player presses Enter or turns to something else.</summary>
    [Bound]
    public Signal<string> OnEndEdit { get; } = new();

    /// <summary>Raised after <see cref="OnEndEdit"/> when the player ends with Enter, to send what was typed.</summary>
    [Bound]
    public Signal<string> OnEnter { get; } = new();

    public string Value
    {
        get => value;
        set
        {
            allSelected = false;
            Replace(0, this.value.Length, value);
        }
    }

    public bool IsEditing => Input.Focus == this;

    public void BeginEditing()
    {
        Input.Focus = this;
        MoveCaret(value.Length);
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;
        Input.Focus = null;
        allSelected = false;
        ShowValue();
        OnEndEdit.Raise(value);
    }

    public void OnText(string text)
    {
        var typed = new StringInfo(string.Concat(text.Where(c => !char.IsControl(c))));
        if (allSelected && typed.LengthInTextElements > 0)
            ClearSelected();
        var room = MaxLength > 0 ? MaxLength - new StringInfo(value).LengthInTextElements : int.MaxValue;
        var taken = Math.Min(room, typed.LengthInTextElements);
        if (taken > 0)
            Replace(caretIndex, caretIndex, typed.SubstringByTextElements(0, taken));
    }

    public void OnKey(Key key)
    {
        if (allSelected && OnSelected(key))
            return;

        // Steps are whole characters as the player sees them, which may be several chars.
        var before = StringInfo.ParseCombiningCharacters(value).LastOrDefault(start => start < caretIndex);
        var after = caretIndex + StringInfo.GetNextTextElementLength(value, caretIndex);
        switch (key)
        {
            case Key.Backspace:
                Replace(before, caretIndex, "");
                break;
            case Key.Delete:
                Replace(caretIndex, after, "");
                break;
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? before : after);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : value.Length);
                break;
            case Key.Enter:
                EndEditing();
                OnEnter.Raise(value);
                break;
            case Key.Escape:
                EndEditing();
                break;
            case Key.SelectAll:
                allSelected = value.Length > 0;
                ShowValue();
                break;
        }
    }

    /// <returns>Whether the key has done all that it does to a selected text.</returns>
    bool OnSelected(Key key)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                ClearSelected();
                return true;
            case Key.Left or Key.Home or Key.Right or Key.End:
                allSelected = false;
                MoveCaret(key is Key.Left or Key.Home ? 0 : value.Length);
                return true;
            default:
                return false;
        }
    }

    void ClearSelected()
    {
        allSelected = false;
        Replace(0, value.Length, "");
    }

    public override void OnTap(PointerEvent e)
    {
        base.OnTap(e);
        allSelected = false;
        if (IsEditing)
            MoveCaret(Typed.Arranged.IndexAt(Typed.Object.ToLocal(e.Position).X));
    }

    protected override void OnSubmit() => BeginEditing();

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    protected override void OnDisable()
    {
        EndEditing();
        base.OnDisable();
    }

    protected override void OnLateUpdate()
    {
        caret?.Enabled = IsEditing && !allSelected && (Time.RealNow - lastEdit) % BlinkSeconds < BlinkSeconds / 2;
        selection?.Enabled = allSelected;
        if (allSelected)
            ShowSelection();
        if (!IsEditing)
            return;
        caret ??= MakeCaret();
        var place = Typed.Arranged.CaretAt(caretIndex).Center;
        caret.Widget.LocalPosition = (place with { X = place.X + CaretWidth / 2 + CaretGap }).XYZ;
    }

    /// <summary>A band behind the letters, from the first to the last.</summary>
    void ShowSelection()
    {
        selection ??= MakeSelection();
        var (first, last) = (Typed.Arranged.CaretAt(0).Center, Typed.Arranged.CaretAt(value.Length).Center);
        selection.Widget.Size = new(last.X - first.X, Typed.FontSize * 1.2f);
        selection.Widget.LocalPosition = new Vector3((first.X + last.X) / 2, first.Y, 0);
    }

    Image MakeSelection()
    {
        var widget = SceneObject.Create<Widget>("Selection", Typed.Object);
        var image = widget.Add<Image>();
        image.Color = Typed.Color.WithAlpha(0.3f);
        return image;
    }

    Image MakeCaret()
    {
        var widget = SceneObject.Create<Widget>("Caret", Typed.Object);
        widget.Size = new(CaretWidth, Typed.FontSize);
        var image = widget.Add<Image>();
        image.Color = Typed.Color;
        return image;
    }

    void Replace(int from, int to, string text)
    {
        var before = value;
        value = string.Concat(before.AsSpan(0, from), text, before.AsSpan(to));
        MoveCaret(from + text.Length);
        if (value != before)
            OnChange.Raise(value);
    }

    void MoveCaret(int index)
    {
        caretIndex = index;
        lastEdit = Time.RealNow;
        ShowValue();
    }

    void ShowValue()
    {
        (Typed.Rich, Typed.Wrap, Typed.Value) = (false, false, Secret ? new('•', value.Length) : value);
        Placeholder?.Active = value.Length == 0 && !IsEditing;
    }
}
