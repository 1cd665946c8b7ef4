namespace Emberband.Engine.Scene;

public abstract class NeedsAttribute(Type needed) : Attribute
{
    public Type Needed => needed;
}

/// <summary>Says that a behaviour works only beside another, which is added with it, or on a certain kind of object.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class NeedsAttribute<T>() : NeedsAttribute(typeof(T))
    where T : class;
