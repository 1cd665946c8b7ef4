/*
 * Measures the managed bytes that a settled scene allocates per frame, and allows none. The scene
 * is built once from the template, then Run steps and presents it twice over: the first run lets
 * first-time work happen uncounted, and the second is measured.
 */
using Emberband.Desktop;
using Raylib_cs;

namespace Emberband.Workbench;

/// <summary>What a frame allocates while nothing happens on a screen of sprites, controls and texts.</summary>
sealed class StillBenchmark : Benchmark
{
    const int Frames = 120;

    /// <summary>
    /// The colour tags are escaped because an XML attribute cannot hold a bare '&lt;'.
    /// </summary>
    const string Scene = """
        <Object>
          <Camera />
          <SortingGroup><For each="x" in="1..5"><SpriteRenderer sprite="White" position="{x} 4 0" /></For></SortingGroup>
          <Canvas>
            <ScrollView size="900 500">
              <Grid anchor="fill-top" cellSize="200 80" gap="8">
                <For each="i" in="1..40">
                  <Button view="Image" color="#46406b">
                    <Text anchor="fill" outline="#2a1f33" text="Hero 英雄 &lt;color=#fc3>{i}&lt;/color>" />
                  </Button>
                </For>
              </Grid>
            </ScrollView>
          </Canvas>
        </Object>
        """;

    public override IEnumerable<Measurement> Measure()
    {
        using var window = new GameWindow(ConfigFlags.HiddenWindow);
        World.Start();
        Template.FromText(Scene).Instantiate();

        Run(window);
        // Counts this thread only, so what other threads allocate meanwhile does not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(window);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        World.Stop();
        // Divided as a double, so that even 60 bytes over 120 frames show as 0.5 and break the
        // limit.
        return [new("still_bytes_per_frame", (double)allocated / Frames, Limit: 0)];
    }

    static void Run(GameWindow window)
    {
        for (var i = 0; i < Frames; i++)
        {
            World.Step(FrameTime);
            window.Present();
        }
    }
}
