using System.Reflection;
using System.Text.RegularExpressions;

namespace Emberband.Workbench;

/// <summary>
/// Every button that a player can press leads somewhere: its template binds it a handler, or the game's code adds a
/// listener to the member that the button is bound to. A button that is not interactable is off, and a plain button
/// without feedback is a shade that only stops taps from reaching what lies behind it. A handler with an empty body is
/// a fault wherever a template binds it.
/// </summary>
sealed partial class ButtonsPass : LintPass
{
    const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>Handlers that are meant to do nothing, each with the reason.</summary>
    static readonly Dictionary<string, string> MeantToDoNothing = new()
    {
        ["UILogin.OnClickSelectServer"] = "the sign-in form only holds the place of the online configuration's",
        ["UILogin.OnClickEnterGame"] = "the sign-in form only holds the place of the online configuration's",
        ["UISoulingPalace.SelectElement"] = "the element dropdown only shows the elements and narrows nothing",
    };

    public override IEnumerable<string> Faults(Content content)
    {
        var listened = ListenedMembers(content.Code);
        return from file in TemplatesPass.Files()
            let root = Prototype(file)
            where root is not null
            from fault in DeadButtons(root, listened).Concat(EmptyHandlers(root))
            select $"Assets/{file}: {fault}";
    }

    /// <summary>A broken template is the templates pass's finding.</summary>
    static SceneObject? Prototype(string file)
    {
        try
        {
            return Template.Load(file[..^Template.Extension.Length]).Prototype;
        }
        catch (TemplateException)
        {
            return null;
        }
    }

    static IEnumerable<string> DeadButtons(SceneObject root, HashSet<string> listened)
    {
        var boundInCode = root.GetAllInChildren<Behaviour>(includeInactive: true)
            .SelectMany(BoundButtons)
            .Where(member => listened.Contains(member.Name))
            .Select(member => member.Value)
            .ToHashSet();
        return from button in root.GetAllInChildren<Button>(includeInactive: true)
            where button.Interactable && (button.Feedback || button.GetType() != typeof(Button))
            where !Signals(button).Any(signal => signal.BoundMethods.Any()) && !boundInCode.Contains(button)
            select $"{PathOf(button.Object, root)} is a button that does nothing";
    }

    static IEnumerable<string> EmptyHandlers(SceneObject root) =>
        from behaviour in root.GetAllInChildren<Behaviour>(includeInactive: true)
        from signal in Signals(behaviour)
        from bound in signal.BoundMethods
        let method = Implementation(bound.Target, bound.Method)
        where IsEmpty(method) && !MeantToDoNothing.ContainsKey($"{method.DeclaringType?.Name}.{method.Name}")
        select $"{PathOf(behaviour.Object, root)} calls {method.DeclaringType?.Name}.{method.Name}, which does nothing";

    static IEnumerable<SignalBase> Signals(Behaviour behaviour) =>
        from property in behaviour.GetType().GetProperties(Members)
        where typeof(SignalBase).IsAssignableFrom(property.PropertyType) && property.GetIndexParameters().Length == 0
        select (SignalBase)property.GetValue(behaviour)!;

    /// <summary>The buttons that a behaviour's own members are bound to.</summary>
    static IEnumerable<(string Name, object? Value)> BoundButtons(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        var fields = type.GetFields(Members)
            .Where(field => field.IsDefined(typeof(BoundAttribute)) && IsButton(field.FieldType))
            .Select(field => (field.Name, field.GetValue(behaviour)));
        var properties = type.GetProperties(Members)
            .Where(property => property.IsDefined(typeof(BoundAttribute)) && property.CanRead)
            .Where(property => IsButton(property.PropertyType) && property.GetIndexParameters().Length == 0)
            .Select(property => (property.Name, property.GetValue(behaviour)));
        return fields.Concat(properties);

        static bool IsButton(Type type) => typeof(Button).IsAssignableFrom(type);
    }

    /// <summary>The names of members to whose signals the game's code adds listeners, as in "Confirm.OnClick.Add(".</summary>
    static HashSet<string> ListenedMembers(Dictionary<string, string> code) =>
        [.. code.Values.SelectMany(source => Listening().Matches(source)).Select(match => match.Groups[1].Value)];

    [GeneratedRegex(@"\b(\w+)\??\.(?:OnClick|on\w+)\.Add\(")]
    private static partial Regex Listening();

    /// <summary>The override that a call on the target reaches.</summary>
    static MethodInfo Implementation(Behaviour target, MethodInfo method) =>
        method.IsVirtual
            ? target.GetType().GetMethod(method.Name, Members, [.. method.GetParameters().Select(p => p.ParameterType)])
                ?? method
            : method;

    /// <summary>Nothing but a return, with at most some no-ops before it.</summary>
    static bool IsEmpty(MethodInfo method) =>
        !method.IsAbstract
        && method.GetMethodBody()?.GetILAsByteArray() is { } body
        && body.All(op => op is 0x00 or 0x2A);

    static string PathOf(SceneObject obj, SceneObject root) =>
        obj == root || obj.Parent is null ? obj.Name : $"{PathOf(obj.Parent, root)}/{obj.Name}";
}
