/*
 * Finds the row class for a table's name and starts reading the table, and parses comma-separated
 * text into colours, vectors, rectangles and rotations. LoadDataTable looks the class up by
 * reflection, and a name it rejects goes through Fail, which logs it and reports the failure to
 * the component. The parsers all rest on Numbers, with FromFour serving the types built from four
 * floats.
 */
using System.Globalization;
using Emberband.Game.Core;

namespace Emberband.Game.Tables;

public static class DataTableExtension
{
    public const string DataRowClassPrefixName = "DR";
    public static readonly char[] DataSplitSeparators = ['\t'];
    public static readonly char[] DataTrimSeparators = ['"'];

    /// <summary>Starts reading a table. The component's success or failure event always follows.</summary>
    /// <param name="dataTableName">"Shop" for the table of <see cref="DRShop"/>, "Shop_Event" for a second one.</param>
    public static void LoadDataTable(
        this DataTableComponent dataTableComponent,
        string? dataTableName,
        string dataTableAssetName,
        object? userData = null
    )
    {
        // A null name becomes one empty part and is refused, as are "_Event" and "A_B_C".
        var parts = (dataTableName ?? "").Split('_');
        if (parts.Length > 2 || parts[0].Length == 0)
        {
            Fail("Data table name is invalid.");
            return;
        }

        var className = DataRowClassPrefixName + CommonLib.String.ToUpperStarting(parts[0]);
        // A row class must share the assembly and namespace of GameDataRowBase to be found;
        // GetType gives null otherwise.
        var rowType = typeof(GameDataRowBase).Assembly.GetType($"{typeof(GameDataRowBase).Namespace}.{className}");
        if (rowType is null)
        {
            Fail($"Can not get data row type with class name '{className}'.");
            return;
        }

        // The second part is null for a name without an underscore.
        var table = dataTableComponent.Create(rowType, parts.ElementAtOrDefault(1));
        dataTableComponent.Read(table, dataTableAssetName, Definition.LoadDataPriority.DataTableAsset, userData);

        void Fail(string message)
        {
            Log.Warning(message);
            dataTableComponent.ReportFailure(dataTableAssetName, message);
        }
    }

    // Unlike the cell parsers of a row, these throw on malformed text.
    public static Color ParseColor32(string value)
    {
        // Bytes are scaled to the range 0 to 1: "255,128,0,255" gives 1, about 0.502, 0 and 1. A
        // channel above 255 or fewer than four channels throws.
        var channels = Numbers<byte>(value).Select(channel => channel / (float)byte.MaxValue).ToArray();
        return new(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>
    /// Takes the channels as they are written, without the scaling of ParseColor32.
    /// </summary>
    public static Color ParseColor(string value) => FromFour<Color>(value, (r, g, b, a) => new(r, g, b, a));

    public static Quaternion ParseQuaternion(string value) =>
        FromFour<Quaternion>(value, (x, y, z, w) => new(x, y, z, w));

    public static Rect ParseRect(string value) =>
        FromFour<Rect>(value, (x, y, width, height) => new(x, y, width, height));

    public static Vector4 ParseVector4(string value) => new(Numbers<float>(value));

    public static Vector3 ParseVector3(string value) => new(Numbers<float>(value));

    public static Vector2 ParseVector2(string value) => new(Numbers<float>(value));

    static T FromFour<T>(string value, Func<float, float, float, float, T> create)
    {
        var parts = ParseVector4(value);
        return create(parts.X, parts.Y, parts.Z, parts.W);
    }

    /// <summary>
    /// The invariant culture keeps "1.5,2" two numbers on every machine, even where the comma is
    /// the decimal sign. Empty text throws, since Split still yields one empty part.
    /// </summary>
    static T[] Numbers<T>(string value)
        where T : INumber<T> => [.. value.Split(',').Select(part => T.Parse(part, CultureInfo.InvariantCulture))];
}
