using System.Reflection;

namespace Emberband.Game.Tables;

/// <summary>
/// Reads one column of a row by its name, through a delegate bound to the property's getter, made once for each row
/// type and column. Reflection's own reading compiles a stub for the getter once it is used twice, and compiles it again
/// each time a collection has let go of what reflection keeps for the type: in a fight every dropped item and buff icon
/// looked its picture up so, and compiled a stub in the frame every few seconds.
/// </summary>
abstract class CellReader
{
    [KeptBetweenRuns]
    static readonly Dictionary<(Type Row, string Column), CellReader?> known = [];

    public abstract object? Read(GameDataRowBase row);

    /// <summary>The reader of a column of that row type, or null where it has no such readable property.</summary>
    public static CellReader? For(Type rowType, string column)
    {
        lock (known)
        {
            if (known.TryGetValue((rowType, column), out var reader))
                return reader;

            if (rowType.GetProperty(column) is { GetMethod: { } getMethod } property)
            {
                reader = (CellReader)
                    Activator.CreateInstance(typeof(Typed<,>).MakeGenericType(rowType, property.PropertyType))!;
                reader.Bind(getMethod);
            }
            known[(rowType, column)] = reader;
            return reader;
        }
    }

    protected abstract void Bind(MethodInfo getMethod);

    // Made without arguments and bound after: a constructor called through reflection would compile a stub of its own.
    sealed class Typed<TRow, TValue> : CellReader
        where TRow : GameDataRowBase
    {
        Func<TRow, TValue>? get;

        public override object? Read(GameDataRowBase row) => get!((TRow)row);

        protected override void Bind(MethodInfo getMethod) => get = getMethod.CreateDelegate<Func<TRow, TValue>>();
    }
}
