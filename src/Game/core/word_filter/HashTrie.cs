namespace Emberband.Game.Core;

/// <summary>Finds listed words anywhere in a text. Characters must match exactly.</summary>
public sealed class HashTrie
{
    TrieNode _root = new();

    /// <summary>Numbers the words by their position; a repeated word keeps its last number.</summary>
    public void Build(IEnumerable<string?> keywords)
    {
        string?[] words = [.. keywords];
        Build(words, [.. Enumerable.Range(0, words.Length)]);
    }

    public void Build(IReadOnlyCollection<string?> keywords, IReadOnlyCollection<int> indexs)
    {
        if (keywords.Count != indexs.Count)
            throw new ArgumentException("数量不一样");

        var numbered = new Dictionary<string, int>();
        foreach (var (word, index) in keywords.Zip(indexs))
            numbered[word ?? ""] = index;
        Build(numbered);
    }

    public void Build(IReadOnlyDictionary<string, int> keywords)
    {
        _root = new();
        foreach (var (word, index) in keywords.Where(entry => entry.Key.Length > 0))
            word.Aggregate(_root, (node, c) => node.Add(c)).SetResults(word, index);
    }

    public bool Contains(string keyWord) => Hits(keyWord).Any();

    public WordsSearchResult FindFirst(string keyWord) => Hits(keyWord).FirstOrDefault(WordsSearchResult.Empty);

    /// <summary>Every hit, overlapping ones too, by start and then by length.</summary>
    public List<WordsSearchResult> FindAll(string keyWord) => [.. Hits(keyWord)];

    public string Replace(string keyWord, char replaceChar = '*')
    {
        var masked = keyWord.ToCharArray();
        foreach (var hit in Hits(keyWord))
            masked.AsSpan(hit.Start..(hit.End + 1)).Fill(replaceChar);
        return new(masked);
    }

    IEnumerable<WordsSearchResult> Hits(string text)
    {
        // The search starts again at every position: one cursor that never stepped back would miss a word that
        // begins inside a failed partial match, and "aaab" would pass with "aab" listed
        // (UtilsTests.BothTriesMaskListedWords).
        for (var start = 0; start < text.Length; start++)
        {
            var node = _root;
            for (var end = start; end < text.Length && node.GetValue(text[end]) is { } next; end++)
            {
                node = next;
                foreach (var (word, index) in node.Results)
                    yield return new(word, start, end, index);
            }
        }
    }

    public sealed class TrieNode
    {
        readonly Dictionary<char, TrieNode> m_values = [];

        /// <summary>The words that end here.</summary>
        public List<(string Word, int Index)> Results { get; } = [];

        public bool End => Results.Count > 0;

        public TrieNode? GetValue(char c) => m_values.GetValueOrDefault(c);

        public bool TryGetValue(char c, out TrieNode? node) => m_values.TryGetValue(c, out node);

        /// <summary>The child for a character, made if there is none.</summary>
        public TrieNode Add(char c) => GetValue(c) ?? (m_values[c] = new());

        public void SetResults(string text, int index) => Results.Add((text, index));

        /// <summary>Takes over another node's words, and shares those of its children that this one lacks.</summary>
        public void Merge(TrieNode node)
        {
            Results.AddRange(node.Results);
            foreach (var (c, child) in node.m_values)
                m_values.TryAdd(c, child);
        }
    }
}
