/*
 * Adds shorthand members to dictionaries, lists and numbers, each a thin layer over a standard
 * library call. Both filters and the list transform build new collections and leave the source
 * untouched. A filtered dictionary compares keys by the default comparer, whichever one the source
 * used.
 */
namespace Emberband.Game.Core;

public static class TypeExpand
{
    extension<TKey, TValue>(Dictionary<TKey, TValue> dictionary)
        where TKey : notnull
    {
        // The fallback is only returned, not stored under the key.
        public TValue GetOrDefault(TKey key, TValue defaultValue) => dictionary.GetValueOrDefault(key, defaultValue);

        /// <summary>The entries that pass both filters; a null filter passes everything.</summary>
        public Dictionary<TKey, TValue> Filter(Func<TValue, bool>? valueFilter, Func<TKey, bool>? keyFilter = null) =>
            dictionary
                .Where(entry => keyFilter?.Invoke(entry.Key) != false && valueFilter?.Invoke(entry.Value) != false)
                .ToDictionary();

        // Stops at the first match in enumeration order. On a miss both outputs are defaults,
        // which can equal a real key such as 0, so rely on the returned bool.
        public bool FindFirst(Func<TKey, TValue, bool> predicate, out TKey? key, out TValue? value)
        {
            foreach (var entry in dictionary.Where(entry => predicate(entry.Key, entry.Value)))
            {
                (key, value) = entry;
                return true;
            }
            (key, value) = (default, default);
            return false;
        }
    }

    extension<T>(List<T> list)
    {
        public List<T> Filter(Predicate<T> filter) => list.FindAll(filter);

        public List<TResult> Transform<TResult>(Converter<T, TResult> transformer) => list.ConvertAll(transformer);
    }

    // As casts do, these cut fractions toward zero and keep the low bits of a whole number that is too large.
    extension<T>(T num)
        where T : INumber<T>
    {
        // 3.9 gives 3 and -3.9 gives -3; the long 4294967301 gives 5.
        public int IntValue() => int.CreateTruncating(num);

        public long LongValue() => long.CreateTruncating(num);

        public float FloatValue() => float.CreateTruncating(num);

        public double DoubleValue() => double.CreateTruncating(num);

        public decimal DecimalValue() => decimal.CreateTruncating(num);
    }
}
