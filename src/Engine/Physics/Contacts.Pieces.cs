using Emberband.Engine.Core;
using Emberband.Engine.Drawing;

namespace Emberband.Engine.Collisions;

// A large crowd's pairs are found and tested on a few threads besides this one. The pairs, dealt by their first
// collider, are cut into pieces of as many each; those that begin are gathered in the order of the pieces, and sorted
// before they are told anyway.
static partial class Contacts
{
    /// <summary>Fewer colliders than this are searched on this thread alone: the ordinary crowd has a few hundred.</summary>
    internal static int CrowdForWorkers = 800;

    /// <summary>More would only share the cores that the driver has just rasterised a frame on.</summary>
    const int MostWorkers = 3;

    /// <summary>The marks of the thread that tests a piece, each its own.</summary>
    [ThreadStatic, KeptBetweenRuns]
    static PartnerMarks? partnerMarks;

    /// <summary>Started when a crowd first needs them, and kept waiting from then on.</summary>
    [KeptBetweenRuns]
    static WorkerPool? workers;

    [KeptBetweenRuns]
    static readonly Pieces PairPieces = new();

    static WorkerPool? Workers()
    {
        var wanted = Math.Min(Environment.ProcessorCount - 1, MostWorkers);
        return wanted < 1 ? null : workers ??= new WorkerPool(wanted);
    }

    static void TestInPieces(WorkerPool pool)
    {
        PairPieces.Cut(Overlaps.Count);
        pool.Run(PairPieces, Pieces.Count);
        PairPieces.Gather(Beginning);
    }

    /// <summary>The pairs cut into pieces of as many each, a first collider's among several where they fall so.</summary>
    sealed class Pieces : IPartedJob
    {
        /// <summary>
        /// Several for each thread, so that one that wakes late holds no other up for long. A collider with hundreds of
        /// pairs, often the costliest to test, is shared among several pieces, or the thread that took it held up all.
        /// </summary>
        public const int Count = 16;

        readonly int[] starts = new int[Count + 1];
        readonly List<Pair>[] beginnings = [.. Enumerable.Range(0, Count).Select(_ => new List<Pair>())];

        public void Cut(int pairs)
        {
            for (var piece = 0; piece <= Count; piece++)
                starts[piece] = (int)((long)pairs * piece / Count);
        }

        public void Run(int part) => TestPairs(starts[part], starts[part + 1], beginnings[part]);

        /// <summary>Adds those that begin in the order of the pieces, and lets go of them.</summary>
        public void Gather(List<Pair> beginning)
        {
            foreach (var piece in beginnings)
            {
                beginning.AddRange(piece);
                piece.Clear();
            }
        }
    }
}
