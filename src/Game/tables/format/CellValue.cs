namespace Emberband.Game.Tables;

/// <summary>One of the four kinds of value that cells are made of.</summary>
/// <param name="Name">The kind as the header lines of a table spell it.</param>
/// <param name="Fallback">What a malformed text reads as.</param>
/// <param name="TryRead">Gives null for a malformed text.</param>
public sealed record CellValue(string Name, object Fallback, Func<string, object?> TryRead)
{
    static readonly Dictionary<Type, CellValue> kinds = new()
    {
        [typeof(int)] = new("int", 0, text => GameDataRowBase.WholeNumber<int>(text)),
        [typeof(float)] = new("float", 0f, text => GameDataRowBase.RealNumber<float>(text)),
        [typeof(bool)] = new("bool", false, text => GameDataRowBase.Flag(text)),
        [typeof(string)] = new("string", "", text => text),
    };

    public static CellValue Of(Type type) => kinds[type];

    public object Read(string text) => TryRead(text) ?? Fallback;
}
