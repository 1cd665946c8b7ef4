using System.Globalization;

namespace Emberband.Game.Tables;

/// <summary>
/// A row of a data table. A row class only declares its columns, as public properties in the order of the cells; the
/// type of a property decides how its cell is read (see <see cref="TableColumn"/>). Rows are shared: never change one.
/// </summary>
public abstract class GameDataRowBase : IDataRow
{
    const float SmallestTrue = 1e-6f;
    const double BintScale = 10000;

    public int Id { get; init; }

    /// <summary>Fills the row from one line of its table.</summary>
    /// <returns>False, with an error logged, when the line is too short or repeats a key within a cell.</returns>
    public bool ParseDataRow(string dataRowSegment, object? userData = null)
    {
        try
        {
            Parse(dataRowSegment.Split('\t'));
            return true;
        }
        catch (FormatException fault)
        {
            Log.Error($"{fault.Message} error text:{dataRowSegment}");
            return false;
        }
    }

    /// <summary>Tables are text, so this always fails.</summary>
    public bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData)
    {
        Log.Error("no ParseDataRow (byte[] dataRowBytes");
        return false;
    }

    /// <summary>Fills the row from its cells. Cell 0 is not read, and neither are cells past the last column.</summary>
    /// <exception cref="FormatException">A cell is missing, or repeats a key.</exception>
    public void Parse(string[] datas)
    {
        foreach (var column in TableColumn.Of(GetType()))
        {
            if (column.Cell >= datas.Length)
                throw new FormatException($"{GetType().Name} has no cell for its column {column.Name}.");
            column.Read(this, datas[column.Cell]);
        }
    }

    // Text that is not wholly a number of the kind reads as 0: the content check finds such cells, not the game.
    public static int intParse(string value) => WholeNumber<int>(value) ?? 0;

    public static uint uintParse(string value) => WholeNumber<uint>(value) ?? 0;

    public static long longParse(string value) => WholeNumber<long>(value) ?? 0;

    public static ulong ulongParse(string value) => WholeNumber<ulong>(value) ?? 0;

    public static float floatParse(string value) => RealNumber<float>(value) ?? 0;

    public static double doubleParse(string value) => RealNumber<double>(value) ?? 0;

    /// <summary>True for the word true and for any number but zero.</summary>
    public static bool boolParse(string value) => Flag(value) ?? false;

    /// <summary>A decimal number in ten-thousandths, cut toward zero.</summary>
    public static long bintParse(string value) => (long)(doubleParse(value) * BintScale);

    /// <summary>Up to four numbers separated by commas.</summary>
    public static Vector4 vectorParse(string value)
    {
        var parts = value.Split(',');
        return new(Part(0), Part(1), Part(2), Part(3));

        float Part(int index) => index < parts.Length ? floatParse(parts[index]) : 0;
    }

    internal static T? WholeNumber<T>(string text)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    internal static T? RealNumber<T>(string text)
        where T : struct, IFloatingPoint<T> =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
            ? number
            : null;

    internal static bool? Flag(string text) =>
        bool.TryParse(text, out var flag) ? flag
        : RealNumber<float>(text) is { } number ? MathF.Abs(number) > SmallestTrue
        : null;
}
