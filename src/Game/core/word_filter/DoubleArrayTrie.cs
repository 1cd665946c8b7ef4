namespace Emberband.Game.Core;

/// <summary>
/// Finds listed words as <see cref="HashTrie"/> does, with all states in two arrays: a character leads from a state to
/// the slot at the state's base plus the character's code, provided that the slot's check names that state.
/// </summary>
public sealed class DoubleArrayTrie
{
    const int ARRAY_SIZE = 655350;
    const int BASE_ROOT = 1;
    const int CHECK_ROOT = -1;
    const int CHECK_NULL = -2;

    TrieNode[] m_base = [];
    int[] m_check = [];
    IReadOnlyList<string> m_keywords = [];

    public static int GetCode(char c) => c;

    public void Build(IReadOnlyList<string> keywords)
    {
        (m_keywords, m_base, m_check) = (keywords, new TrieNode[ARRAY_SIZE], new int[ARRAY_SIZE]);
        Array.Fill(m_check, CHECK_NULL);
        m_check[0] = CHECK_ROOT;
        Insert(
            0,
            '\0',
            [.. Enumerable.Range(0, keywords.Count).Where(index => !string.IsNullOrEmpty(keywords[index]))],
            0
        );
    }

    public bool Contains(string keyWord) => Hits(keyWord).Any();

    /// <returns>The index of the first word found; -1 when there is none.</returns>
    public int FindFirst(string keyWord) => Hits(keyWord).Select(hit => hit.Word).FirstOrDefault(-1);

    public List<int> FindAll(string keyWord) => [.. Hits(keyWord).Select(hit => hit.Word)];

    public string Replace(string keyWord, char replaceChar = '*')
    {
        var masked = keyWord.ToCharArray();
        foreach (var (start, word) in Hits(keyWord))
            Array.Fill(masked, replaceChar, start, m_keywords[word].Length);
        return new(masked);
    }

    /// <summary>Logs the slots that are in use.</summary>
    public void Print()
    {
        int[] used = [.. Enumerable.Range(0, m_check.Length).Where(slot => m_check[slot] != CHECK_NULL)];
        Row("idx", slot => slot);
        Row("base", slot => m_base[slot].TransferRatio);
        Row("leaf", slot => m_base[slot].IsLeaf);
        Row("idx", slot => m_base[slot].Value);
        Row("char", slot => m_base[slot].Label);
        Row("check", slot => m_check[slot]);

        void Row(string title, Func<int, object> cell) => Log.Info($"{title}\n{string.Join('\t', used.Select(cell))}");
    }

    // All of a state's children are placed together, so that no base has to move once it is in use.
    void Insert(int state, char label, List<int> words, int depth)
    {
        var children = words.Where(word => m_keywords[word].Length > depth).ToLookup(word => m_keywords[word][depth]);
        var offset = BASE_ROOT;
        while (children.Any(child => m_check[offset + GetCode(child.Key)] != CHECK_NULL))
            offset++;

        m_base[state] = new(offset, label, words.LastOrDefault(word => m_keywords[word].Length == depth, -1));
        foreach (var child in children)
            m_check[offset + GetCode(child.Key)] = state;
        foreach (var child in children)
            Insert(offset + GetCode(child.Key), child.Key, [.. child], depth + 1);
    }

    /// <summary>The words that begin at each position; the search goes on after the longest of them.</summary>
    IEnumerable<(int Start, int Word)> Hits(string text)
    {
        // Without a hit the search starts again one position on, never where a failed partial match stopped: a
        // word can begin inside one, and "aaab" would pass with "aab" listed (UtilsTests.BothTriesMaskListedWords).
        for (int start = 0, next = 1; start < text.Length && m_base.Length > 0; start = next++)
        {
            for (int end = start, state = 0; end < text.Length && Transfer(state, text[end]) is { } reached; end++)
            {
                state = reached;
                if (!m_base[state].IsLeaf)
                    continue;

                next = end + 1;
                yield return (start, m_base[state].Value);
            }
        }
    }

    int? Transfer(int state, char c) =>
        m_base[state].TransferRatio + GetCode(c) is var slot and < ARRAY_SIZE && m_check[slot] == state ? slot : null;

    /// <param name="Value">The index of the word that ends here; -1 when none does.</param>
    readonly record struct TrieNode(int TransferRatio, char Label, int Value)
    {
        public bool IsLeaf => Value >= 0;
    }
}
