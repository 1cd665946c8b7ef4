/*
 * Turns the text of a signal attribute into bound handlers: Read cuts it into calls at the
 * semicolons, ReadCall seeks a method on the behaviours around the element, and ReadArgument
 * converts each text to its parameter's type. Owners are tried in the order of HandlerOwners, and
 * the methods of one owner from its own type down to its bases; the first that fits wins.
 */
using System.Reflection;
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Templates;

/// <summary>Reads handlers such as "OnClickBox(2); PlayChime".</summary>
static class HandlerReader
{
    const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public static BoundHandler[] Read(TemplateSetting setting, BuiltElement element, Type? valueType) =>
        Array.ConvertAll(setting.Value.Split(';', Tidy), call => ReadCall(call, setting.Scope, element, valueType));

    static BoundHandler ReadCall(string call, TemplateScope scope, BuiltElement element, Type? valueType)
    {
        // "Box.Open(2, ice)" gives the words Box.Open, 2 and ice.
        var words = call.Split(['(', ',', ')'], Tidy);
        var (name, arguments) = (words[0], words[1..]);

        foreach (var owner in TemplateBinder.Qualified(ref name, element.HandlerOwners(scope)))
        {
            foreach (var method in TypePlan.For(owner.GetType()).Methods(name))
            {
                var parameters = method.GetParameters();
                // This lets the signal's value serve as the argument. A signal without a value
                // passes a null type, for which IsAssignableFrom is false, so the counts must then
                // match.
                if (arguments is [] && parameters is [var only] && only.ParameterType.IsAssignableFrom(valueType))
                    return new(owner, method, null);
                if (parameters.Length == arguments.Length)
                    return new(
                        owner,
                        method,
                        [.. parameters.Zip(arguments, (p, text) => ReadArgument(p, text, scope, element))]
                    );
            }
        }

        throw new FormatException($"nothing around this element has a method {name} for {arguments.Length} arguments");
    }

    static object ReadArgument(ParameterInfo parameter, string text, TemplateScope scope, BuiltElement element)
    {
        var type = parameter.ParameterType;
        if (!BoundMember.IsElement(type))
            return TemplateValues.Parse(type, text.Trim('\''));

        return text == "this" ? ElementReference.As(type, element.Object) : ElementReference.Resolve(type, text, scope);
    }
}
