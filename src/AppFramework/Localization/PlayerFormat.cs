/*
 * Hands itself to string.Format as the provider, so that values are turned into text by its own
 * formatter, under the invariant culture where they accept one.
 */
using System.Globalization;

namespace Emberband.AppFramework;

/// <summary>Formats values for players: whatever the system's culture, and floats with at most seven significant digits.</summary>
public sealed class PlayerFormat : IFormatProvider, ICustomFormatter
{
    static readonly PlayerFormat instance = new();

    public static string Fill(string format, params ReadOnlySpan<object?> values) =>
        string.Format(instance, format, values);

    object? IFormatProvider.GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    /// <summary>
    /// A float without a format gets G7, so 1f / 3 reads 0.3333333, while {0:F2} keeps its own
    /// precision. Null becomes empty text.
    /// </summary>
    string ICustomFormatter.Format(string? format, object? value, IFormatProvider? provider) =>
        value switch
        {
            float number when string.IsNullOrEmpty(format) => number.ToString("G7", CultureInfo.InvariantCulture),
            IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
            _ => value?.ToString() ?? "",
        };
}
