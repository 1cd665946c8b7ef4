/*
 * Expands template markup into plain nodes, recursively and in document order. Expand turns one
 * element into none, one or several nodes: it substitutes parameters, tests conditions, then runs
 * a loop, fills a slot or hands over to Apply when the element names a piece. Apply opens a new
 * scope for that use, expands the piece's body in it and gives what is left over to the body's
 * first node. Scopes carry the shared state, and settings and slots are removed from it as they
 * are used, so whatever remains is known to be unclaimed.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Emberband.Engine.Core;

namespace Emberband.Engine.Templates;

/// <summary>Works out a template's kit pieces, parameters, slots, loops and conditions.</summary>
static partial class TemplateExpander
{
    const string DefaultSlot = "";

    public static TemplateNode Expand(XElement root, string file, string arguments)
    {
        var use = new TemplateNode(file, TemplateSource.LineOf(root, file), new TemplateScope(file));
        foreach (var argument in arguments.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Exactly one equals sign is allowed, so "size=3" passes, while "size" and "a=b=c" are
            // errors. Arguments that match no parameter end up as settings of the root element.
            if (argument.Split('=') is not [var name, var value])
                throw use.Source.Error($"'{argument}' is not name=value");
            use.Settings.Add(new(name, value, use.Source, use.Scope));
        }

        // The file is not named as a piece here, so that it can use the kit piece that it is named after.
        return Apply(KitPiece.From(root, file) with { Name = file }, use) is [var only]
            ? only
            : throw use.Source.Error("a template needs exactly one root element");
    }

    static List<TemplateNode> ExpandAll(IEnumerable<XElement> elements, TemplateScope scope) =>
        [.. elements.SelectMany(element => Expand(element, scope))];

    static List<TemplateNode> Expand(XElement element, TemplateScope scope)
    {
        // A definition yields no node and is registered only when it is reached, so it must stand
        // before the elements that use it.
        if (element.Name == KitPiece.DefinitionTag)
        {
            var local = KitPiece.From(element, scope.File);
            scope.LocalPieces[local.Name] = local;
            return [];
        }

        var node = new TemplateNode(element.Name.LocalName, TemplateSource.LineOf(element, scope.File), scope);
        node.Settings.AddRange(element.Attributes().Select(a => Substitute(a, scope)).OfType<TemplateSetting>());

        // Both are taken out so that they do not reach the binder as members. Substitute drops an
        // attribute whose parameter has no value, so the markup itself is asked whether "if" was
        // written: if="{icon}" without an icon leaves the element out, while no "if" at all keeps
        // it.
        var (condition, exception) = (node.Take("if"), node.Take("unless"));
        if ((element.Attribute("if") is not null && !Holds(condition)) || Holds(exception))
            return [];

        if (node.Name == "For")
            return Loop(node, element);
        // Taking the content out of the scope marks the slot as known, and means that a second
        // Slot of the same name shows its own fallback. Given content was already expanded in its
        // writer's scope; the fallback is expanded in this one.
        if (node.Name == "Slot")
            return scope.Slots.Remove(node.Take("name")?.Value ?? DefaultSlot, out var given)
                ? given
                : ExpandAll(element.Elements(), scope);

        // Children are expanded before the piece is applied, so their placeholders are filled from
        // the scope that wrote them and not from the piece's.
        node.Children.AddRange(ExpandAll(element.Elements(), scope));
        var piece = node.Name == "Use" ? PieceByPath(node) : scope.FindPiece(node.Name);
        return piece is null ? [node] : Apply(piece, node);
    }

    /// <summary>
    /// Only a missing, empty or "false" value fails; other text holds, even "0" or "False".
    /// </summary>
    static bool Holds(TemplateSetting? condition) => condition?.Value is not (null or "" or "false");

    static KitPiece PieceByPath(TemplateNode use)
    {
        var file = use.Take("template")?.Value + Template.Extension;
        // Walks up through every use that led here. Without this check a template that uses
        // itself, directly or through others, would expand without end.
        for (var scope = use.Scope; scope is not null; scope = scope.Caller)
        {
            if (scope.File == file)
                throw use.Source.Error($"{file} uses itself");
        }

        return AssetFiles.Exists(file)
            ? KitPiece.From(TemplateSource.Read(file), file) with
            {
                Name = file,
            }
            : throw use.Source.Error($"there is no template {file}");
    }

    static List<TemplateNode> Apply(KitPiece piece, TemplateNode use)
    {
        var scope = new TemplateScope(piece.File, piece.File == use.Name ? null : use.Scope, piece);
        var definition = TemplateSource.LineOf(piece.Markup, piece.File);
        // Taking the parameters from the use keeps them from being passed on to the root. A
        // parameter with neither value nor fallback is stored as null, which Substitute tells
        // apart from an unknown name.
        foreach (var (name, fallback) in piece.Parameters)
            scope.Values[name] = use.Take(name) ?? (fallback is null ? null : new(name, fallback, definition, scope));

        foreach (var slot in use.Children.Where(child => child.IsObject).GroupBy(child => child.Take("slot")?.Value))
            scope.Slots[slot.Key ?? DefaultSlot] = [.. slot];

        var body = ExpandAll(piece.Body, scope);
        if (body is [var root, ..])
            PassOnTheRest(use, scope, root);
        return body;
    }

    /// <summary>What the piece did not ask for goes to its root element.</summary>
    static void PassOnTheRest(TemplateNode use, TemplateScope scope, TemplateNode root)
    {
        // The user's settings replace the root's of the same name, but view, field and id add up,
        // so an element can carry those of the piece and of its user together.
        root.Settings.RemoveAll(own => !own.IsDirective && use.All(own.Name).Any());
        root.Settings.AddRange(use.Settings);
        root.Children.AddRange(use.Children.Where(child => !child.IsObject));
        if (scope.Slots.Remove(DefaultSlot, out var children))
            root.Children.AddRange(children);

        // The body has been expanded and the default children moved by now, so any slot still here
        // was never asked for by the piece.
        if (scope.Slots.Keys.FirstOrDefault() is { } unknown)
            throw use.Source.Error($"{use.Name} has no slot '{unknown}'");
    }

    static List<TemplateNode> Loop(TemplateNode loop, XElement element)
    {
        var variables = TemplateValues.Words(loop.Take("each")?.Value ?? "i");
        if (loop.Take("in") is not { } items)
            return element.Attribute("in") is null ? throw loop.Source.Error("For needs 'in'") : [];

        List<TemplateNode> repeated = [];
        foreach (var item in LoopItems(items.Value))
        {
            // A single variable takes the item whole, spaces included. Several share out its
            // words: each="name cost" with the item "Sword 30" sets name to Sword and cost to 30.
            var values = variables.Length == 1 ? [item] : TemplateValues.Words(item);
            if (values.Length != variables.Length)
                throw loop.Source.Error($"'{item}' does not give {variables.Length} values");

            foreach (var (variable, value) in variables.Zip(values))
                loop.Scope.Values[variable] = items with { Value = value };
            repeated.AddRange(ExpandAll(element.Elements(), loop.Scope));
        }

        foreach (var variable in variables)
            loop.Scope.Values.Remove(variable);
        return repeated;
    }

    /// <summary>
    /// A range includes both ends: "1..3" gives 1, 2 and 3, and "3..1" gives nothing, as its count
    /// of -1 is raised to 0. Text whose ends are not whole numbers is read as a list.
    /// </summary>
    static IEnumerable<string> LoopItems(string text) =>
        text.Split("..") is [var from, var to]
        && int.TryParse(from, CultureInfo.InvariantCulture, out var first)
        && int.TryParse(to, CultureInfo.InvariantCulture, out var last)
            ? Enumerable
                .Range(first, Math.Max(0, last - first + 1))
                .Select(number => number.ToString(CultureInfo.InvariantCulture))
            : TemplateValues.Items(typeof(string), text);

    /// <returns>Null when the attribute rests on a parameter that has no value.</returns>
    static TemplateSetting? Substitute(XAttribute attribute, TemplateScope scope)
    {
        var (name, text) = (attribute.Name.LocalName, attribute.Value);

        // A value that is passed along whole still belongs to whoever wrote it: its ids and handlers are theirs.
        if (text is ['{', .. var whole, '}'] && scope.Values.TryGetValue(whole, out var passed))
            return passed is null ? null : passed with { Name = name };

        // In mixed text a parameter without a value becomes empty, and an unknown name keeps its
        // braces. "{a}{b}" also comes here, since "a}{b" is no parameter's name.
        if (text.Contains('{'))
            text = Placeholder()
                .Replace(
                    text,
                    match =>
                        scope.Values.TryGetValue(match.Groups[1].Value, out var value)
                            ? value?.Value ?? ""
                            : match.Value
                );
        return new(name, text, TemplateSource.LineOf(attribute, scope.File), scope);
    }

    [GeneratedRegex(@"\{([\w.]+)\}")]
    private static partial Regex Placeholder();
}
