namespace Emberband.Engine.Tweens;

/// <summary>
/// Where words typed out letter by letter may stop: after each letter, with the tags that open before it and those that
/// close right after it, so that a tag is never shown in part. A surrogate pair is one letter, and the end of the words
/// is a stop of its own once more after the last letter.
/// </summary>
/// <remarks>
/// Scanned by hand rather than by a pattern: a story's first words are typed as a new player's first fight begins, and
/// the runtime's optimised copy of a pattern's matcher would be compiled in its first seconds.
/// </remarks>
static class TypedLetters
{
    /// <returns>Nothing typed yet, and then the length typed at each stop.</returns>
    public static int[] Ends(string words)
    {
        // No more stops than letters, besides the start and the end once more.
        var ends = new int[words.Length + 2];
        var count = 1;
        for (var at = 0; ; )
        {
            var end = PastTags(words, at, closingOnly: false);
            if (end < words.Length)
                end += char.IsHighSurrogate(words[end]) && end + 1 < words.Length ? 2 : 1;
            end = PastTags(words, end, closingOnly: true);
            ends[count++] = end;
            if (at == words.Length)
                break;
            at = end;
        }

        var found = new int[count];
        Array.Copy(ends, found, count);
        return found;
    }

    static int PastTags(string words, int at, bool closingOnly)
    {
        while (TagEnd(words, at, closingOnly) is var end && end > at)
            at = end;
        return at;
    }

    /// <summary>
    /// Just past the tag that starts here: <c>&lt;name&gt;</c>, <c>&lt;name=value&gt;</c> or <c>&lt;/name&gt;</c>
    /// with a name of small letters, or only the last where the tag closes; where no tag starts, here.
    /// </summary>
    static int TagEnd(string words, int at, bool closingOnly)
    {
        var next = at;
        if (next >= words.Length || words[next++] != '<')
            return at;
        if (next < words.Length && words[next] == '/')
            next++;
        else if (closingOnly)
            return at;

        var name = next;
        while (next < words.Length && words[next] is >= 'a' and <= 'z')
            next++;
        if (next == name)
            return at;

        if (!closingOnly && next < words.Length && words[next] == '=')
        {
            var value = next + 1;
            while (value < words.Length && words[value] is not ('<' or '>'))
                value++;
            return value < words.Length && words[value] == '>' ? value + 1 : at;
        }
        return next < words.Length && words[next] == '>' ? next + 1 : at;
    }
}
