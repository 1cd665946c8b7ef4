/*
 * Shortens large numbers for display in two independent ways. One takes a double, reads its power
 * of ten from scientific notation and cuts the digits to two decimals before a unit. The other
 * works on a string of digits by its length, rounds half up and groups thousands with a comma.
 * Both format with the invariant culture, so the separators don't change with the device's
 * language.
 */
using System.Globalization;

namespace Emberband.Game.Core;

/// <summary>Short texts for large numbers.</summary>
public static class NumberEx
{
    const int GroupLength = 3;

    static readonly string[] namedUnits = ["K", "M", "B", "T"];
    static readonly string[] shortUnits =
    [
        .. namedUnits,
        .. "abcdefghijklmnopqrstuvwxyz".Select(letter => new string(letter, 2)),
    ];
    static readonly string[] groupedUnits = [.. namedUnits, "aa", "ab", "ac", "ad"];

    static CultureInfo Culture => CultureInfo.InvariantCulture;

    /// <summary>1234567 is 1.23M, 999.5 is 999 and 0.456 is 0.45: digits are cut off, not rounded.</summary>
    public static string ShowDoubleInShortString(double iValue)
    {
        if (double.IsNaN(iValue))
            return "???";
        if (iValue < 0)
            return "-" + ShowDoubleInShortString(-iValue);
        // 1234567 becomes 1.23457e+006, split into mantissa and power. Infinity has no exponent to
        // split and leaves here as plain text.
        if (iValue.ToString("e5", Culture).Split('e') is not [var mantissa, var power])
            return iValue.ToString("G3", Culture);

        var exponent = int.Parse(power, Culture);
        if (exponent < GroupLength)
            return (iValue < 1 ? (float)(Math.Floor(iValue * 100) / 100) : (float)Math.Floor(iValue)).ToString(Culture);
        // Power 3 gives index 0, K, and power 6 gives M; from 1e93 on the units run out.
        if (shortUnits.ElementAtOrDefault(exponent / GroupLength - 1) is not { } unit)
            return iValue.ToString("G3", Culture);

        var digits = mantissa.Replace(".", "");
        // One to three digits stand before the point: 12345 has power 4, so two are kept, giving
        // 12.34K.
        var whole = exponent % GroupLength + 1;
        return $"{digits[..whole]}.{digits.Substring(whole, 2)}{unit}";
    }

    /// <summary>12345 is 12,345, 1234567 is 1,235K and 123456789 is 123M. Beyond the last unit, digits stay as they are.</summary>
    public static string Numdispose(string num)
    {
        if (num.Length <= 2 * GroupLength)
            return Grouped(num);

        // Seven digits give unit 0 and one extra digit, so 1234567 keeps 1234, and the 5 after it
        // rounds that up to 1,235K.
        var (unit, extraDigits) = Math.DivRem(num.Length - 2 * GroupLength, GroupLength);
        if (unit >= groupedUnits.Length)
            return num;

        var kept = GroupLength + extraDigits;
        var head = int.Parse(num[..kept], Culture) + (num[kept] > '4' ? 1 : 0);
        var text = head.ToString(Culture);
        return (text.Length == GroupLength + 1 ? Grouped(text) : text) + groupedUnits[unit];
    }

    public static void Test(double num, int pow)
    {
        Log.Info(Math.Pow(10, pow).ToString(Culture));
        Log.Info(ShowDoubleInShortString(num));
    }

    static string Grouped(string digits) =>
        digits.Length > GroupLength ? digits.Insert(digits.Length - GroupLength, ",") : digits;
}

public sealed class NumberTestEx : Behaviour;
