/*
 * Hashes a byte span into a 32-byte SHA-256 digest. HashData seeds eight state words from
 * FirstState, passes each full 64-byte block to Compress, then builds the padded tail on the stack
 * and compresses that too. The state carries the result from block to block, so blocks must go
 * through in order, and the digest is written only after the last one. Nothing is kept between
 * calls.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Emberband.Game.Player;

/// <summary>
/// The SHA-256 digest, computed here rather than by the platform's cryptography, whose native library and managed
/// wrapper would stay mapped, some megabytes of them, from the first save read to the end of the game. The seal only
/// tells damage from a save, so a plain implementation does.
/// </summary>
static class Sha256
{
    public const int Length = 32;
    const int BlockBytes = 64;
    const int Rounds = 64;

    /// <summary>
    /// One constant for each round, read by round number in Compress, so both order and count
    /// matter.
    /// </summary>
    static ReadOnlySpan<uint> RoundConstants =>
        [
            0x428a2f98,
            0x71374491,
            0xb5c0fbcf,
            0xe9b5dba5,
            0x3956c25b,
            0x59f111f1,
            0x923f82a4,
            0xab1c5ed5,
            0xd807aa98,
            0x12835b01,
            0x243185be,
            0x550c7dc3,
            0x72be5d74,
            0x80deb1fe,
            0x9bdc06a7,
            0xc19bf174,
            0xe49b69c1,
            0xefbe4786,
            0x0fc19dc6,
            0x240ca1cc,
            0x2de92c6f,
            0x4a7484aa,
            0x5cb0a9dc,
            0x76f988da,
            0x983e5152,
            0xa831c66d,
            0xb00327c8,
            0xbf597fc7,
            0xc6e00bf3,
            0xd5a79147,
            0x06ca6351,
            0x14292967,
            0x27b70a85,
            0x2e1b2138,
            0x4d2c6dfc,
            0x53380d13,
            0x650a7354,
            0x766a0abb,
            0x81c2c92e,
            0x92722c85,
            0xa2bfe8a1,
            0xa81a664b,
            0xc24b8b70,
            0xc76c51a3,
            0xd192e819,
            0xd6990624,
            0xf40e3585,
            0x106aa070,
            0x19a4c116,
            0x1e376c08,
            0x2748774c,
            0x34b0bcb5,
            0x391c0cb3,
            0x4ed8aa4a,
            0x5b9cca4f,
            0x682e6ff3,
            0x748f82ee,
            0x78a5636f,
            0x84c87814,
            0x8cc70208,
            0x90befffa,
            0xa4506ceb,
            0xbef9a3f7,
            0xc67178f2,
        ];

    static ReadOnlySpan<uint> FirstState =>
        [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        Span<uint> state = stackalloc uint[8];
        FirstState.CopyTo(state);
        // One scratch buffer serves all blocks, because Compress writes each of its 64 words
        // before reading it.
        Span<uint> schedule = stackalloc uint[Rounds];

        // Rounds down to full blocks: 150 bytes give 128 here and leave 22 for the tail; empty
        // input gives 0 and skips the loop.
        var whole = data.Length - data.Length % BlockBytes;
        for (var at = 0; at < whole; at += BlockBytes)
            Compress(state, schedule, data.Slice(at, BlockBytes));

        // The rest, a one bit, zeros, and the length in bits: one block, or two when the length does not fit.
        Span<byte> tail = stackalloc byte[2 * BlockBytes];
        // The padding has to be zeros, and the language does not promise that stackalloc memory
        // starts that way.
        tail.Clear();
        var rest = data[whole..];
        rest.CopyTo(tail);
        tail[rest.Length] = 0x80;
        // The marker byte and the 8-byte length need 9 bytes after the rest: 55 left over makes
        // exactly 64, one block, while 56 makes 65 and takes two.
        var tailLength = rest.Length + 1 + sizeof(ulong) <= BlockBytes ? BlockBytes : 2 * BlockBytes;
        // The length goes big-endian into the last 8 bytes of the final block; widening to ulong
        // before multiplying keeps the bit count from overflowing int.
        BinaryPrimitives.WriteUInt64BigEndian(tail[(tailLength - sizeof(ulong))..], (ulong)data.Length * 8);
        for (var at = 0; at < tailLength; at += BlockBytes)
            Compress(state, schedule, tail.Slice(at, BlockBytes));

        var digest = new byte[Length];
        for (var word = 0; word < state.Length; word++)
            BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(4 * word), state[word]);
        return digest;
    }

    /// <summary>
    /// Mixes one 64-byte block into the state in place. The sums rely on uint wrapping modulo 2^32,
    /// so a checked context would throw.
    /// </summary>
    static void Compress(Span<uint> state, Span<uint> w, ReadOnlySpan<byte> block)
    {
        for (var t = 0; t < 16; t++)
            w[t] = BinaryPrimitives.ReadUInt32BigEndian(block[(4 * t)..]);
        // Words 16 to 63 each derive from four earlier ones, so they must be filled in ascending
        // order.
        for (var t = 16; t < Rounds; t++)
        {
            var s0 =
                BitOperations.RotateRight(w[t - 15], 7) ^ BitOperations.RotateRight(w[t - 15], 18) ^ (w[t - 15] >> 3);
            var s1 =
                BitOperations.RotateRight(w[t - 2], 17) ^ BitOperations.RotateRight(w[t - 2], 19) ^ (w[t - 2] >> 10);
            w[t] = w[t - 16] + s0 + w[t - 7] + s1;
        }

        var (a, b, c, d, e, f, g, h) = (state[0], state[1], state[2], state[3], state[4], state[5], state[6], state[7]);
        for (var t = 0; t < Rounds; t++)
        {
            var sum1 =
                BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            var choice = (e & f) ^ (~e & g);
            var first = h + sum1 + choice + RoundConstants[t] + w[t];
            var sum0 =
                BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            var majority = (a & b) ^ (a & c) ^ (b & c);
            (h, g, f, e, d, c, b, a) = (g, f, e, d + first, c, b, a, first + sum0 + majority);
        }

        // Adding to the old state, rather than replacing it, chains this block to those before it.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }
}
