using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Emberband.Engine.Core;

namespace Emberband.Engine.Scene;

/// <summary>A field or property marked <see cref="BoundAttribute"/>.</summary>
sealed class BoundMember
{
    readonly FieldInfo? field;
    readonly PropertyInfo? property;
    Action<object, object>? quickCopy;
    bool isQuickCopyPrepared;

    public BoundMember(MemberInfo member, BoundAttribute mark)
    {
        field = member as FieldInfo;
        property = member as PropertyInfo;
        Name = mark.Name ?? member.Name;
        Declarer = member.DeclaringType!;
        Type = field?.FieldType ?? ((PropertyInfo)member).PropertyType;
        ItemType = TemplateValues.ItemType(Type);
        IsRequired = member.IsDefined(typeof(RequiredMemberAttribute));
        IsCloned = mark.Cloned && property?.CanRead != false;
        IsSignal = Type.IsAssignableTo(typeof(SignalBase));
        HoldsElements = IsElement(ItemType ?? Type);
        IsSetting =
            property is { CanRead: true, CanWrite: true }
            && IsCloned
            && !IsSignal
            && (QuickCopy.IsPlain(Type) || IsSharedValue(Type));
    }

    public string Name { get; }
    public Type Type { get; }

    /// <summary>The type whose code declares the member.</summary>
    public Type Declarer { get; }

    /// <summary>The type of the items, when the member is a list or an array.</summary>
    public Type? ItemType { get; }

    public bool IsRequired { get; }
    public bool IsCloned { get; }
    public bool IsSignal { get; }

    /// <summary>Whether it refers to objects or behaviours, as opposed to holding values.</summary>
    public bool HoldsElements { get; }

    /// <summary>
    /// Whether it is a property that holds a value, or a value that copies share, so that a used copy can take the
    /// model's again through its setter, which keeps up whatever hangs on it.
    /// </summary>
    public bool IsSetting { get; }

    /// <summary>Gives the copy the model's value, where it differs.</summary>
    public void Renew(object model, object copy)
    {
        if (CopyQuickly(model, copy))
            return;

        var value = Get(model);
        if (!Equals(value, Get(copy)))
            Set(copy, value);
    }

    static bool IsSharedValue(Type type) =>
        Array.Exists(
            type.GetInterfaces(),
            face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ITemplateValue<>)
        );

    public static bool IsElement(Type type) =>
        type.IsInterface || type.IsAssignableTo(typeof(SceneObject)) || type.IsAssignableTo(typeof(Behaviour));

    /// <summary>Compiles a copy of the member that does not box, where it holds a plain value. It takes a while, so
    /// it is done once, while loading, for what a battle copies often.</summary>
    public void PrepareQuickCopy()
    {
        if (isQuickCopyPrepared)
            return;
        quickCopy = QuickCopy.Of((MemberInfo?)field ?? property!, Type, IsRequired);
        isQuickCopyPrepared = true;
    }

    /// <returns>False where no quick copy was prepared, for the cloner to copy the member by reflection.</returns>
    public bool CopyQuickly(object source, object copy)
    {
        if (quickCopy is not { } copyMember)
            return false;
        copyMember(source, copy);
        return true;
    }

    public object? Get(object owner) => field is null ? property?.GetValue(owner) : field.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (field is not null)
            field.SetValue(owner, value);
        else if (property is { CanWrite: false } && Get(owner) is IList list && value is IList items)
            Refill(list, items);
        else
            property?.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>Sets the member, or adds to its end when it is a list.</summary>
    public void Take(object owner, object value)
    {
        if (ItemType is null)
            Set(owner, value);
        else
            Set(
                owner,
                TemplateValues.MakeList(Type, (Get(owner) as IEnumerable)?.Cast<object>().Append(value) ?? [value])
            );
    }

    static void Refill(IList list, IList items)
    {
        list.Clear();
        foreach (var item in items)
            list.Add(item);
    }
}
