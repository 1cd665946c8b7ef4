namespace Emberband.Engine.Typesetting;

/// <summary>Where a line may end: after blanks and hyphens, and between Chinese characters.</summary>
static class LineBreaks
{
    const string NeverFirst = "，。、；：！？）】》」』〉”’…％·～,.;:!?)]%";
    const string NeverLast = "（【《「『〈“‘([";
    const int NoBreakSpace = 0xa0;

    /// <summary>A blank that may hang past the end of a line.</summary>
    public static bool IsSpace(int character) => character is ' ' or '\t' or '\u3000';

    /// <summary>Punctuation that closes what stands before it, so no line begins with it, and blanks and line ends.</summary>
    public static bool MayNotStart(int character) =>
        IsSpace(character) || character == '\n' || NeverFirst.Contains((char)character);

    public static bool MayBreak(int before, int after)
    {
        if (IsSpace(after) || before == NoBreakSpace || after == NoBreakSpace)
            return false;
        if (IsSpace(before))
            return true;
        if (NeverFirst.Contains((char)after) || NeverLast.Contains((char)before))
            return false;
        return IsWide(before) || IsWide(after) || (before is '-' or '—' && char.IsLetter((char)after));
    }

    public static bool IsWide(int character) =>
        character is (>= 0x2e80 and <= 0x9fff) or (>= 0xf900 and <= 0xffef) or (>= 0x20000 and <= 0x3ffff);
}
