using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Emberband.Engine.Scene;

/// <summary>
/// Asks the processor to bring objects into its caches before they are used. A step walks thousands of small objects
/// scattered over the heap, and in a large crowd it waits on memory for each in turn longer than it works on it; asked
/// for a few places ahead, the waits overlap. It is only a hint: nothing is read, so an address that the collector has
/// since moved does no harm.
/// </summary>
static unsafe class Prefetch
{
    const int LineSize = 64;

    /// <summary>How many places ahead of a walk the parts of its items are asked for, and twice as far the items.</summary>
    public const int Distance = 4;

    /// <summary>The item so many places ahead of a walk, or null past its end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Ahead<T>(ReadOnlySpan<T> items, int at, int places)
        where T : class => at + places < items.Length ? items[at + places] : null;

    /// <summary>The first cache lines of an object, from its header on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Lines(object? item, int count)
    {
        if (!Sse.IsSupported || item is null)
            return;

        var start = Unsafe.As<object, nint>(ref item);
        for (var line = 0; line < count; line++)
            Sse.Prefetch0((void*)(start + line * LineSize));
    }

    /// <summary>The cache line that holds a field.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void At<T>(ref T field)
    {
        if (Sse.IsSupported)
            Sse.Prefetch0(Unsafe.AsPointer(ref field));
    }

    /// <summary>An object from its header to the end of one of its fields.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Through<T>(object item, ref T lastField)
    {
        if (!Sse.IsSupported)
            return;

        var start = Unsafe.As<object, nint>(ref item) & ~(nint)(LineSize - 1);
        var end = (nint)Unsafe.AsPointer(ref lastField) + Unsafe.SizeOf<T>();
        for (var line = start; line < end; line += LineSize)
            Sse.Prefetch0((void*)line);
    }
}
