using Emberband.Engine.Scene;

namespace Emberband.Engine.Templates;

/// <summary>Turns an element of a template into the object or behaviour that a member asks for.</summary>
static class ElementReference
{
    /// <param name="reference">"#id".</param>
    public static object Resolve(Type type, string reference, TemplateScope scope) =>
        As(
            type,
            scope.FindId(reference.TrimStart('#')) ?? throw new FormatException($"no element has the id {reference}")
        );

    public static object As(Type type, object element)
    {
        if (type.IsInstanceOfType(element))
            return element;

        var host = element is Behaviour behaviour ? behaviour.Object : (SceneObject)element;
        return type.IsInstanceOfType(host)
            ? host
            : host.Get(type) ?? throw new FormatException($"{host.Name} is not a {type.Name} and carries none");
    }
}
