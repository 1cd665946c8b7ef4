using System.Globalization;

namespace Emberband.Game.Player;

/// <summary>An id with a number: a reward and its count, an attribute and its amount, an entry of a small map.</summary>
public sealed class SaveCommonPair(int id, int value) : ITemplateValue<SaveCommonPair>
{
    public int id = id;
    public int value = value;

    public SaveCommonPair()
        : this(0, 0) { }

    /// <summary>Reads "10044:2".</summary>
    public static SaveCommonPair Parse(string text) =>
        text.Split(':') is [var key, var number]
            ? new(int.Parse(key, CultureInfo.InvariantCulture), int.Parse(number, CultureInfo.InvariantCulture))
            : throw new FormatException($"'{text}' is not id:number.");
}
