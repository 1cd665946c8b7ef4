using System.Reflection;
using System.Reflection.Emit;

namespace Emberband.Engine.Scene;

/// <summary>
/// Compiled copies of bound members that hold plain values (numbers, structures, texts), for templates that are copied
/// again and again in a battle: reflection would box each value twice, once to read it and once to compare it.
/// </summary>
/// <remarks>
/// Each copy is emitted straight as a method of a few instructions. Expression trees would do the same, but their
/// compiler is a library of its own, some 2 MB of a battle's memory from its first use to the end of the game.
/// </remarks>
static class QuickCopy
{
    /// <summary>
    /// Copies the member from one owner to another as the cloner would by reflection: only where the two differ,
    /// unless it is required, so that no setter runs for nothing. Null for a member that this cannot copy.
    /// </summary>
    public static Action<object, object>? Of(MemberInfo member, Type type, bool isRequired)
    {
        if (
            !IsPlain(type)
            || member.DeclaringType is not { IsValueType: false } declarer
            || Accessors(member) is not ({ } read, { } write)
        )
            return null;

        // Skipping visibility, as the cloner's reflection does, reaches private members of any assembly.
        var copy = new DynamicMethod(
            $"Copy{member.Name}",
            null,
            [typeof(object), typeof(object)],
            typeof(QuickCopy).Module,
            skipVisibility: true
        );
        var code = copy.GetILGenerator();
        var value = code.DeclareLocal(type);
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, declarer);
        read(code);
        code.Emit(OpCodes.Stloc, value);
        var done = code.DefineLabel();
        if (!isRequired)
        {
            var comparer = typeof(EqualityComparer<>).MakeGenericType(type);
            code.Emit(OpCodes.Call, comparer.GetProperty(nameof(EqualityComparer<>.Default))!.GetMethod!);
            code.Emit(OpCodes.Ldloc, value);
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Castclass, declarer);
            read(code);
            code.Emit(OpCodes.Callvirt, comparer.GetMethod(nameof(EqualityComparer<>.Equals), [type, type])!);
            code.Emit(OpCodes.Brtrue, done);
        }
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Castclass, declarer);
        code.Emit(OpCodes.Ldloc, value);
        write(code);
        code.MarkLabel(done);
        code.Emit(OpCodes.Ret);
        return copy.CreateDelegate<Action<object, object>>();
    }

    /// <summary>Values that the cloner hands on as they are.</summary>
    public static bool IsPlain(Type type) =>
        (type.IsValueType || type == typeof(string)) && !type.IsAssignableTo(typeof(SignalBase));

    /// <summary>What reads the member of the owner on the stack, and what writes a value to it; null for a member
    /// that is static, read-only or indexed.</summary>
    static (Action<ILGenerator> Read, Action<ILGenerator> Write)? Accessors(MemberInfo member) =>
        member switch
        {
            FieldInfo field when !field.IsStatic && !field.IsInitOnly && !field.IsLiteral => (
                code => code.Emit(OpCodes.Ldfld, field),
                code => code.Emit(OpCodes.Stfld, field)
            ),
            PropertyInfo property
                when property.GetGetMethod(nonPublic: true) is { IsStatic: false } getter
                    && property.GetSetMethod(nonPublic: true) is { IsStatic: false } setter
                    && property.GetIndexParameters().Length == 0 => (
                code => code.Emit(OpCodes.Callvirt, getter),
                code => code.Emit(OpCodes.Callvirt, setter)
            ),
            _ => null,
        };
}
