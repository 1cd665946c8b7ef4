using Emberband.Engine.Core;
using Emberband.Engine.Drawing;
using Emberband.Engine.Scene;
using Emberband.Engine.Typesetting;

namespace Emberband.Engine.Widgets;

/// <summary>Words within a widget. They wrap at its width and shrink, as far as they may, to fit it.</summary>
public class Text : Graphic, IMeasured
{
    readonly TextLayout layout = new();

    // What the layout and the two measurements were last worked out for.
    (string, TextStyle, Rect)? arranged;
    Color? painted;
    (string, TextStyle, float)? measuredWide;
    (string, TextStyle, float)? measuredTall;
    float preferredWidth;
    float preferredHeight;

    public Text() => Style = TextLook.Body;

    /// <summary>Turns a text key into the player's language. The application installs it.</summary>
    public static Func<string, string> Localize { get; set; } = static key => key;

    /// <summary>Sets the size, weight, colour and outline at once.</summary>
    [Bound]
    public TextLook Style
    {
        get;
        set
        {
            field = value;
            (FontSize, MinFontSize, Weight) = (value.Size, value.MinSize, value.Weight);
            (Outline, OutlineWidth, LineSpacing) = (value.Outline, value.OutlineWidth, value.LineSpacing);
        }
    }

    [Bound]
    public float FontSize
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>How far the words may shrink to fit; 0 keeps their size.</summary>
    [Bound]
    public float MinFontSize
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    [Bound]
    public FontWeight Weight
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    [Bound]
    public bool Italic
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    [Bound]
    public Alignment Align
    {
        get;
        set => ChangeLayout(ref field, value);
    } = Alignment.Center;

    [Bound]
    public bool Wrap
    {
        get;
        set => ChangeLayout(ref field, value);
    } = true;

    /// <summary>Whether tags are read instead of shown. Turn it off for what players have typed.</summary>
    [Bound]
    public bool Rich
    {
        get;
        set => ChangeLayout(ref field, value);
    } = true;

    [Bound]
    public float LineSpacing
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    [Bound]
    public Color Outline { get; set; }

    [Bound]
    public float OutlineWidth { get; set; }

    [Bound("text")]
    string? words;

    /// <summary>The text key that the words come from, until <see cref="Value"/> is set.</summary>
    [Bound]
    public string? Key
    {
        get;
        set
        {
            // The same key may now give other words, in another language.
            if (field != value || value != null)
                (Owner as Widget)?.InvalidateLayout();
            field = value;
            if (value != null)
                words = null;
        }
    }

    /// <summary>The words exactly as they were set, tags and all.</summary>
    public string Value
    {
        get => words ??= Key == null ? "" : Localize(Key);
        set
        {
            if (Key != null || words != value)
                (Owner as Widget)?.InvalidateLayout();
            (Key, words) = (null, value);
        }
    }

    public bool HasOutline => OutlineWidth > 0 && Outline.A > 0;

    protected override void OnRenew(Behaviour model)
    {
        base.OnRenew(model);
        var text = (Text)model;
        if (Key == text.Key && words == text.words)
            return;

        Key = text.Key;
        words = text.words;
        (Owner as Widget)?.InvalidateLayout();
    }

    /// <summary>Whether the words stick out of the widget even when shrunk.</summary>
    public bool Overflows => Arranged.Overflows;

    public virtual float PreferredWidth =>
        Measure(float.PositiveInfinity, ref measuredWide, ref preferredWidth, axis: 0);

    public float PreferredHeight => Measure(Widget.Width, ref measuredTall, ref preferredHeight, axis: 1);

    /// <summary>The characters as they are placed now, effects included.</summary>
    public TextLayout Arranged
    {
        get
        {
            var wanted = (Value, Setting, Widget.Rect);
            if (arranged == wanted && painted == Color)
                return layout;

            if (arranged != wanted || HasEffects)
                layout.Arrange(Value, Setting, Widget.Rect);
            (arranged, painted) = (wanted, Color);
            layout.Paint(Color);
            ApplyEffects();
            return layout;
        }
    }

    protected override Color DefaultColor => Style.Color;

    /// <summary>All that decides where the characters go.</summary>
    protected TextStyle Setting =>
        new()
        {
            Size = FontSize,
            MinSize = MinFontSize,
            Weight = Weight,
            Italic = Italic,
            Align = Align,
            Wrap = Wrap,
            Rich = Rich,
            LineSpacing = LineSpacing,
        };

    bool HasEffects => Object.Get<ITextEffect>() != null;

    protected override void Draw(DrawList list)
    {
        if (Color.A > 0 && Value.Length > 0)
            Arranged.Draw(list, Outline, OutlineWidth);
    }

    void ApplyEffects()
    {
        foreach (var behaviour in Object.Behaviours)
        {
            if (behaviour is ITextEffect effect && behaviour.Enabled)
                effect.ModifyMesh(this, layout);
        }
    }

    float Measure(float maxWidth, ref (string, TextStyle, float)? measuredFor, ref float length, int axis)
    {
        var wanted = (Value, Setting, maxWidth);
        if (measuredFor != wanted)
            (measuredFor, length) = (wanted, MathF.Ceiling(TextLayout.Measure(Value, Setting, maxWidth)[axis]));
        return length;
    }
}

/// <summary>A behaviour that moves or recolours the characters of the <see cref="Text"/> on its object.</summary>
public interface ITextEffect
{
    /// <summary>Called each time the characters have been placed and painted afresh, not every frame.</summary>
    void ModifyMesh(Text text, TextLayout layout);
}
