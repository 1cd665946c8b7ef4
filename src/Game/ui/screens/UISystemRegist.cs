using System.Reflection;

namespace Emberband.Game.UI;

/// <summary>
/// Finds the game's screens. Every <see cref="UIDisplay{TData}"/> is one: its class name is the screen's name, and
/// its controller is the <see cref="ScreenController{TData, TParameter}"/> over the same record.
/// </summary>
public static class UISystemRegist
{
    public static void Regist(UIDisplayManagerComponent manager, Assembly assembly)
    {
        var bind = typeof(UIDisplayManagerComponent).GetMethod(nameof(manager.Bind))!;
        foreach (var (path, arguments) in FindScreens(assembly))
            bind.MakeGenericMethod(arguments).Invoke(manager, [path]);
    }

    public static string PathOf(string screenName) => $"{Const.Path.UIRoot}{screenName}/{screenName}";

    static IEnumerable<(string, Type[])> FindScreens(Assembly assembly)
    {
        var types = Array.FindAll(assembly.GetTypes(), type => !type.IsAbstract);
        var controllers = types.ToLookup(type => ArgumentsOf(type, typeof(ScreenController<,>))?[0]);

        foreach (var view in types)
        {
            if (ArgumentsOf(view, typeof(UIDisplay<>)) is not [var record])
                continue;
            if (controllers[record].ToArray() is not [var controller])
                throw new InvalidOperationException(
                    $"{view.Name} needs exactly one ScreenController over {record.Name}"
                );

            var parameter = ArgumentsOf(controller, typeof(ScreenController<,>))![1];
            yield return (PathOf(view.Name), [record, controller, parameter]);
        }
    }

    /// <summary>The type arguments with which a type derives from a generic class, if it does.</summary>
    static Type[]? ArgumentsOf(Type? type, Type genericBase) =>
        type == null ? null
        : type.IsGenericType && type.GetGenericTypeDefinition() == genericBase ? type.GenericTypeArguments
        : ArgumentsOf(type.BaseType, genericBase);
}
