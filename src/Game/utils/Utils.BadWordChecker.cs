using System.Text;
using Emberband.Game.Core;

namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>Finds forbidden words in player names. Until it is given a list, no word is forbidden.</summary>
    public static class BadWordChecker
    {
        static HashTrie trie = new();

        public static void SetBadWords(IEnumerable<string?> _badWords) => trie.Build(_badWords);

        public static bool ContainBadWord(string strSoure) => trie.Contains(strSoure);

        /// <summary>The first forbidden word of a text; null when it has none.</summary>
        public static string? CheckBadWord(string strSoure) => trie.FindFirst(strSoure).Keyword;

        public static string replaceBadWordToStar(string strSoure) => trie.Replace(strSoure, '*');

        /// <summary>The length of a text in bytes of UTF-8, by which names are limited.</summary>
        public static int GetByteLenth(string __check) => Encoding.UTF8.GetByteCount(__check);

        /// <summary>Cuts a text to a number of bytes; half a character becomes the replacement character.</summary>
        public static string? CheckWordLenth(string? _string, int _lenth) =>
            _string is null ? null : Encoding.UTF8.GetString([.. Encoding.UTF8.GetBytes(_string).Take(_lenth)]);
    }
}
