using System.Runtime.CompilerServices;

namespace Emberband.Engine.Particles;

/// <summary>
/// The random numbers of one particle: the same ones, in the same order, each time it is drawn. They owe nothing to
/// <see cref="Chance"/>, so that what is shown never changes what happens.
/// </summary>
struct ParticleDice(uint seed, int particle)
{
    uint state = (seed * 0x9E3779B9) ^ ((uint)particle * 0x85EBCA6B);

    /// <summary>From 0 up to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Roll()
    {
        var bits = state += 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x21F0AAAD;
        bits = (bits ^ (bits >> 15)) * 0x735A2D97;
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 24);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Roll(Spread spread) => spread.At(Roll());
}
