using Emberband.Game.Player;

namespace Emberband.Workbench;

/// <summary>The game saves on the main thread after most actions, so a save has to fit in a frame.</summary>
sealed class SaveBenchmark : Benchmark
{
    const int Rounds = 200;
    const double LimitMilliseconds = 10;

    /// <summary>On a slow disk, the flush alone may take longer than the limit.</summary>
    const double LimitInBareWrites = 2;

    public override IEnumerable<Measurement> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("emberband-bench-");
        try
        {
            var data = BulkySave.Build();
            var bytes = SaveFormat.Encode(data);
            var file = new SaveFile(Path.Combine(folder.FullName, "gameData.json"));
            var bare = Usual(() => WriteFlushed(Path.Combine(folder.FullName, "bare"), bytes));
            var save = Usual(() => file.Write(data));
            return
            [
                new("save_kilobytes", bytes.Length / 1024.0),
                new("save_bare_write_ms", bare),
                new("save_ms", save, Math.Max(LimitMilliseconds, LimitInBareWrites * bare)),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void WriteFlushed(string path, byte[] bytes)
    {
        using var file = File.Create(path);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    static double Usual(Action work) => Median(Enumerable.Range(0, Rounds).Select(_ => Milliseconds(work)));
}
