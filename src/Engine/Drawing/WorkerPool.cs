using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Emberband.Engine.Drawing;

/// <summary>A piece of work cut into numbered parts that may run side by side, each on one thread.</summary>
public interface IPartedJob
{
    void Run(int part);
}

/// <summary>
/// A few threads, kept for as long as the pool, that run the parts of a job together with the thread that asks for it.
/// A run allocates nothing and wakes each worker with one signal; parts go to whoever is free, so a worker that wakes
/// late only takes fewer of them.
/// </summary>
public sealed class WorkerPool : IDisposable
{
    /// <summary>The asking thread has nothing else to do while the last parts finish, and a blocked wait wakes slowly.</summary>
    const int SpinsBeforeBlocking = 2047;

    readonly Thread[] threads;

    // One signal for each worker, so that waking them takes no lock that they then queue for one after another.
    readonly ManualResetEventSlim[] wakes;
    readonly ManualResetEventSlim finished = new(false, SpinsBeforeBlocking);

    IPartedJob? job;

    // The parts of the run in the high half, the next to be taken in the low, so that one exchange takes a part of the
    // run it was read in, even for a worker that woke after that run had ended.
    long claims;
    int left;
    ExceptionDispatchInfo? failure;
    volatile bool isClosing;

    /// <summary>Parts may still be added: between <see cref="Begin"/> and <see cref="Finish"/>.</summary>
    volatile bool isOpen;

    public WorkerPool(int workers)
    {
        threads = new Thread[workers];
        wakes = new ManualResetEventSlim[workers];
        for (var i = 0; i < workers; i++)
        {
            var wake = wakes[i] = new ManualResetEventSlim(false, 0);
            threads[i] = new Thread(() => Serve(wake)) { IsBackground = true, Name = $"Worker {i + 1}" };
            threads[i].Start();
        }
    }

    /// <summary>Threads besides the asking one.</summary>
    public int Workers => threads.Length;

    /// <summary>Runs every part once and returns when all are done. The first failure of a part is thrown here.</summary>
    public void Run(IPartedJob work, int parts)
    {
        Begin(work, parts);
        Finish();
    }

    /// <summary>
    /// Wakes the workers to start on the first parts of a job, and returns at once: the asking thread may do other work,
    /// then <see cref="Add"/> parts, and must end with <see cref="Finish"/>. Until then the workers wait for more parts
    /// awake, so that the ones added later are taken at once.
    /// </summary>
    public void Begin(IPartedJob work, int parts)
    {
        // The asking thread holds a share of what is left until it finishes, so that the job cannot end early.
        (job, failure, left) = (work, null, parts + 1);
        finished.Reset();
        isOpen = true;
        Volatile.Write(ref claims, (long)parts << 32);
        foreach (var wake in wakes)
            wake.Set();
    }

    /// <summary>Makes the next parts of the job that has begun ready to be taken.</summary>
    public void Add(int parts)
    {
        Interlocked.Add(ref left, parts);
        Interlocked.Add(ref claims, (long)parts << 32);
    }

    /// <summary>Takes a hand in the parts that are left, and returns when all are done, throwing the first failure.</summary>
    public void Finish()
    {
        isOpen = false;
        RunParts();
        if (Interlocked.Decrement(ref left) > 0)
            finished.Wait();
        job = null;
        failure?.Throw();
    }

    public void Dispose()
    {
        isClosing = true;
        foreach (var wake in wakes)
            wake.Set();
        foreach (var thread in threads)
            thread.Join();
        foreach (var wake in wakes)
            wake.Dispose();
        finished.Dispose();
    }

    void Serve(ManualResetEventSlim wake)
    {
        while (true)
        {
            wake.Wait();
            // A job begun before this reset is served now, and one begun after sets it again.
            wake.Reset();
            if (isClosing)
                return;

            var spinner = new SpinWait();
            do
            {
                RunParts();
                spinner.SpinOnce(sleep1Threshold: -1);
            } while (isOpen);
            RunParts();
        }
    }

    void RunParts()
    {
        while (TryClaim(out var part))
        {
            try
            {
                job!.Run(part);
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(error), null);
            }
            if (Interlocked.Decrement(ref left) == 0)
                finished.Set();
        }
    }

    /// <remarks>
    /// Always inlined, as the code compiled ahead inlines it: called for the first time from the runtime's optimised
    /// copy of a caller, it would put off the rest of that optimising by two seconds (see docs/performance.md).
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool TryClaim(out int part)
    {
        while (true)
        {
            var seen = Volatile.Read(ref claims);
            part = (int)seen;
            if (part >= (int)(seen >> 32))
                return false;
            if (Interlocked.CompareExchange(ref claims, seen + 1, seen) == seen)
                return true;
        }
    }
}
