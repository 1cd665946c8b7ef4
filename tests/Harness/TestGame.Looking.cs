using System.Text.RegularExpressions;
using Emberband.Game.Tables;

namespace Emberband.Harness;

public sealed partial class TestGame
{
    /// <summary>The words of every active label on the screens, without their tags. Covered ones count too.</summary>
    public IEnumerable<string> Texts =>
        ScreenWidgets().Select(WordsOf).OfType<string>().Where(words => words.Length > 0);

    /// <summary>Whether some label contains these words, or the text of this key.</summary>
    public bool Sees(string wordsOrKey) => Texts.Any(words => words.Contains(Translate(wordsOrKey)));

    public bool IsOpen<TView>()
        where TView : FormLogic => OpenView<TView>() is not null;

    /// <summary>The view of a screen, once it is open.</summary>
    public TView Screen<TView>()
        where TView : FormLogic
    {
        TryWaitUntil(IsOpen<TView>, Patience);
        return OpenView<TView>() ?? throw Failure($"{typeof(TView).Name} did not open.");
    }

    /// <summary>Opens a screen without the way that leads to it.</summary>
    public TView Open<TView>(object? parameter = null, string group = Definition.UI.GroupName.Normal)
        where TView : FormLogic
    {
        var name = typeof(TView).Name;
        Utils.UI.OpenUI($"{Const.Path.UIRoot}{name}/{name}", parameter, group);
        Settle();
        return Screen<TView>();
    }

    /// <summary>The active widgets that answer to a label, in document order.</summary>
    /// <param name="label">
    /// All that a text says, or its key; an object's name, which is by default the field that it is bound to; or the
    /// end of an object's path, such as "Bag/Close".
    /// </param>
    public List<Widget> FindAll(string label)
    {
        var words = Translate(label);
        return
        [
            .. ScreenWidgets()
                .Where(widget =>
                    widget.Name == label
                    || WordsOf(widget) == words
                    || (label.Contains('/') && widget.Path.EndsWith('/' + label))
                ),
        ];
    }

    /// <inheritdoc cref="HitTest.ReachablePoint"/>
    public static Vector2? ReachablePoint(Widget widget) => HitTest.ReachablePoint(widget);

    static TView? OpenView<TView>() =>
        ClientEntry.UI.Loaded().Select(form => form.Logic).OfType<TView>().FirstOrDefault();

    static IEnumerable<Widget> ScreenWidgets() =>
        World.ActiveObjects().OfType<Widget>().Where(widget => widget.GetInParents<Canvas>() is { InWorld: false });

    static string? WordsOf(Widget widget) => widget.Get<Text>() is { Enabled: true } text ? Plain(text.Value) : null;

    static string Translate(string wordsOrKey) =>
        Plain(ClientEntry.Localization.Has(wordsOrKey) ? Utils.Text.GetLanguageText(wordsOrKey) : wordsOrKey);

    static string Plain(string text) => RichTag().Replace(text, "").Replace('\u00a0', ' ').Trim();

    [GeneratedRegex("</?(b|i|size|color|material)(=[^>]*)?>")]
    private static partial Regex RichTag();
}
