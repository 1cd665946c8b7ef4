namespace Emberband.Game;

public static partial class Utils
{
    public static class Attributes
    {
        /// <summary>The game's public classes that carry a mark, or inherit it, in the order of their declaration.</summary>
        public static IEnumerable<Type> GetTypesByAttributes<T>()
            where T : Attribute =>
            GameAssembly
                .Value.GetExportedTypes()
                .Where(type => !type.IsAbstract && type.IsDefined(typeof(T), inherit: true));
    }
}
