namespace Emberband.Workbench;

static class Discovery
{
    /// <summary>A new instance of each of the workbench's classes of a kind, in the order of their names.</summary>
    public static List<T> All<T>() =>
        [
            .. typeof(Discovery)
                .Assembly.GetTypes()
                .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(Activator.CreateInstance)
                .OfType<T>(),
        ];
}
