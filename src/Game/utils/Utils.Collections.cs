namespace Emberband.Game;

public static partial class Utils
{
    public static class Collections
    {
        /// <summary>Appends an element unless the list holds it already.</summary>
        /// <returns>Whether it was appended.</returns>
        public static bool ListAdd<T>(List<T> list, T data)
        {
            if (list.Contains(data))
                return false;

            list.Add(data);
            return true;
        }

        public static void ListRemove<T>(List<T> list, T data) => list.Remove(data);

        /// <summary>Removes null entries and destroyed ones.</summary>
        public static void ListRemoveNull<T>(List<T> list) => list.RemoveAll(static entry => !entry.IsAlive());

        /// <summary>Takes the first element out of a list; an empty one gives the default value.</summary>
        public static T? ListPop<T>(List<T> list)
        {
            if (list is not [var first, ..])
                return default;

            list.RemoveAt(0);
            return first;
        }
    }

    public static class Comparer
    {
        public static IComparer<T> GenComparer<T>(Func<T?, T?, int> compareFunc) => new ComparerBase<T>(compareFunc);

        public sealed class ComparerBase<T>(Func<T?, T?, int> CompareFunc) : IComparer<T>
        {
            public int Compare(T? x, T? y) => CompareFunc(x, y);
        }
    }
}
