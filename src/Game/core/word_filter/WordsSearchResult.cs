namespace Emberband.Game.Core;

/// <summary>Where a listed word stands in a text.</summary>
/// <param name="End">The position of the word's last character.</param>
/// <param name="Index">The word's number in its list.</param>
public sealed record WordsSearchResult(string? Keyword, int Start, int End, int Index)
{
    public WordsSearchResult()
        : this(null, 0, 0, -1) { }

    public static WordsSearchResult Empty { get; } = new();

    public bool Success => Keyword is not null;

    public override int GetHashCode() => (Start * 31 + End) << (Success ? 2 : 1);

    public override string ToString() => $"{Start}|{Keyword}";
}
