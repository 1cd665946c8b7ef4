using System.Linq.Expressions;
using System.Reflection;

namespace Emberband.Engine;

/// <summary>
/// Compiled copies of bound members that hold plain values (numbers, structures, texts), for templates that are copied
/// again and again in a battle: reflection would box each value twice, once to read it and once to compare it.
/// </summary>
static class QuickCopy
{
    /// <summary>
    /// Copies the member from one owner to another as the cloner would by reflection: only where the two differ,
    /// unless it is required, so that no setter runs for nothing. Null for a member that this cannot copy.
    /// </summary>
    public static Action<object, object>? Of(MemberInfo member, Type type, bool isRequired)
    {
        if (!IsPlain(type) || member.DeclaringType is not { IsValueType: false } declarer || !IsReadWrite(member))
            return null;

        try
        {
            var (source, copy) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
            var value = Expression.Variable(type);
            var into = Access(copy, declarer, member);
            var set = Expression.Assign(into, value);
            var comparer = typeof(EqualityComparer<>).MakeGenericType(type);
            var equal = Expression.Call(
                Expression.Property(null, comparer, nameof(EqualityComparer<>.Default)),
                comparer.GetMethod(nameof(EqualityComparer<>.Equals), [type, type])!,
                value,
                into
            );
            var body = Expression.Block(
                [value],
                Expression.Assign(value, Access(source, declarer, member)),
                isRequired ? set : Expression.IfThen(Expression.Not(equal), set)
            );
            return Expression.Lambda<Action<object, object>>(body, source, copy).Compile();
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            // Reflection still copies what a compiled copy cannot reach.
            return null;
        }
    }

    /// <summary>Values that the cloner hands on as they are.</summary>
    public static bool IsPlain(Type type) =>
        (type.IsValueType || type == typeof(string)) && !type.IsAssignableTo(typeof(SignalBase));

    static bool IsReadWrite(MemberInfo member) =>
        member switch
        {
            FieldInfo field => !field.IsInitOnly && !field.IsLiteral,
            PropertyInfo property => property is { CanRead: true, CanWrite: true }
                && property.GetIndexParameters().Length == 0,
            _ => false,
        };

    static MemberExpression Access(ParameterExpression owner, Type declarer, MemberInfo member) =>
        Expression.MakeMemberAccess(Expression.Convert(owner, declarer), member);
}
