using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Emberband.Engine.Core;

/// <summary>A type that can be written in an attribute. Clones share such values, so they must not change.</summary>
public interface ITemplateValue<TSelf>
    where TSelf : ITemplateValue<TSelf>
{
    /// <summary>Throws, with the cause as the message, when the text names no value.</summary>
    static abstract TSelf Parse(string text);
}

/// <summary>Reads the text of attributes.</summary>
public static class TemplateValues
{
    const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public static T Parse<T>(string text) => (T)Parse(typeof(T), text);

    public static object Parse(Type type, string text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return text;
        if (type.IsEnum)
            return ParseEnum(type, text);
        if (type.IsPrimitive)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (IsVector(type))
            return ParseVector(type, text);
        if (OwnParser(type) is { } parser)
            return parser.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)!;
        if (ItemType(type) is { } itemType)
            return MakeList(type, Items(itemType, text).Select(item => Parse(itemType, item)));

        throw new FormatException($"a {type.Name} cannot be written in an attribute");
    }

    public static string[] Words(string text) => text.Split((char[]?)null, Tidy);

    /// <summary>The type of the items of an array or a list; null for any other type.</summary>
    internal static Type? ItemType(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();

        return type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item))
            ? item
            : null;
    }

    internal static IList MakeList(Type type, IEnumerable<object?> items)
    {
        var itemType = ItemType(type)!;
        var source = items.ToArray();
        var array = Array.CreateInstance(itemType, source.Length);
        Array.Copy(source, array, source.Length);
        return type.IsArray
            ? array
            : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType), [array])!;
    }

    /// <summary>Commas part the items of a list; where there are none, and an item is one word, blanks do.</summary>
    internal static string[] Items(Type itemType, string text) =>
        text.Contains(',') || IsVector(itemType) ? text.Split(',', Tidy) : Words(text);

    internal static MethodInfo? OwnParser(Type type) =>
        type.GetInterfaces().FirstOrDefault(face => face.Name == typeof(ITemplateValue<>).Name) is { } contract
            ? type.GetInterfaceMap(contract).TargetMethods[0]
            : null;

    static bool IsVector(Type type) => type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4);

    static object ParseEnum(Type type, string text) =>
        Enum.TryParse(type, string.Join(',', Words(text.Replace("-", ""))), ignoreCase: true, out var value)
            ? value
            : throw new FormatException($"'{text}' is none of {string.Join(", ", Enum.GetNames(type))}");

    /// <summary>One number serves for every axis; two leave z at 0, or stand for "x y x y".</summary>
    static object ParseVector(Type type, string text) =>
        Array.ConvertAll(Words(text), word => float.Parse(word, CultureInfo.InvariantCulture)) switch
        {
            [var all] when type == typeof(Vector2) => new Vector2(all),
            [var all] when type == typeof(Vector3) => new Vector3(all),
            [var all] => new Vector4(all),
            [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
            [var x, var y] when type == typeof(Vector3) => new Vector3(x, y, 0),
            [var x, var y] => new Vector4(x, y, x, y),
            [var x, var y, var z] when type == typeof(Vector3) => new Vector3(x, y, z),
            [var x, var y, var z, var w] when type == typeof(Vector4) => new Vector4(x, y, z, w),
            _ => throw new FormatException($"'{text}' is not a {type.Name}"),
        };
}
