namespace Emberband.AppFramework;

/// <summary>Recycles small plain objects, events above all.</summary>
public sealed class ReferencePoolComponent : FrameworkComponent
{
    readonly Dictionary<Type, Stack<IReusable>> idle = [];

    public T Acquire<T>()
        where T : IReusable, new() => IdleOf(typeof(T)).TryPop(out var item) ? (T)item : new T();

    public void Release(IReusable item)
    {
        item.Clear();
        IdleOf(item.GetType()).Push(item);
    }

    Stack<IReusable> IdleOf(Type type)
    {
        if (!idle.TryGetValue(type, out var stack))
            idle[type] = stack = [];
        return stack;
    }
}

/// <summary>An object that <see cref="ReferencePoolComponent"/> may hand out again.</summary>
public interface IReusable
{
    /// <summary>Called as the object returns to the pool.</summary>
    void Clear();
}
