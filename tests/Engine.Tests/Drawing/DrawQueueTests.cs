/*
 * Plays 40 random frames through two draw queues and compares what each draws with a plain sort:
 * Order ascending, then height descending, then Serial ascending. Every frame hands each
 * renderer's last place to the queue as it is added, and after rendering stores the new places for
 * the next frame. The recorders note themselves in one static list, which is cleared before each
 * queue renders.
 */
namespace Emberband.Engine.Tests;

public sealed class DrawQueueTests : WorldTest
{
    static readonly List<Renderer> drawn = [];

    [Theory]
    [InlineData(200)]
    [InlineData(9)]
    public void EachFrameIsInOrderHoweverTheRenderersMoveComeGoAndChangeQueues(int count)
    {
        var list = new DrawList();
        var queues = new[] { new DrawQueue(), new DrawQueue() };
        var renderers = Enumerable
            .Range(0, count)
            .Select(i => SceneObject.Create($"R{i}").Add<Recorder>())
            .Select(renderer => (Renderer: renderer, Height: Chance.Range(-5f, 5f), Queue: Chance.Range(0, 2)))
            .ToArray();

        // Where each was drawn last, in whichever queue, as the stage keeps it: the wrong queue's place is no help.
        var lastPlaces = new Dictionary<Renderer, int>();

        for (var frame = 0; frame < 40; frame++)
        {
            // Mostly small steps, which the last order nearly survives; now and then everything is thrown about.
            var shuffled = frame % 13 == 6;
            // The frames that throw everything about are 6, 19 and 32.
            for (var i = 0; i < renderers.Length; i++)
            {
                // By reference, since the entries are value tuples and changes to a copy would be
                // lost.
                ref var entry = ref renderers[i];
                entry.Height = shuffled ? Chance.Range(-5f, 5f) : entry.Height + Chance.Range(-0.05f, 0.05f);
                if (Chance.Value < 0.03f)
                    entry.Renderer.Order = Chance.Range(-2, 3);
                if (Chance.Value < 0.05f)
                    entry.Queue = 1 - entry.Queue;
            }

            // The list fixes the random choice and order once; left as a query, each later pass
            // over it would roll a different frame.
            var shown = renderers.Where(_ => Chance.Value < 0.9f).OrderBy(_ => Chance.Value).ToList();
            foreach (var queue in queues)
                queue.Clear();
            // A renderer never drawn passes -1; one left out of some frames passes the place it
            // had before them, which another may hold by now.
            foreach (var (renderer, height, queue) in shown)
                queues[queue]
                    .Add(renderer, renderer.Order, renderer.Serial, height, lastPlaces.GetValueOrDefault(renderer, -1));

            for (var queue = 0; queue < queues.Length; queue++)
            {
                drawn.Clear();
                queues[queue].Render(list);
                var expected = shown
                    .Where(entry => entry.Queue == queue)
                    .OrderBy(entry => entry.Renderer.Order)
                    .ThenByDescending(entry => entry.Height)
                    .ThenBy(entry => entry.Renderer.Serial)
                    .Select(entry => entry.Renderer);
                Assert.Equal(expected, drawn);

                // GatheredAt gives an index in the order of adding, so this list must keep the
                // order in which the queue was filled.
                var gathered = shown.Where(entry => entry.Queue == queue).ToList();
                for (var place = 0; place < queues[queue].Drawn; place++)
                    lastPlaces[gathered[queues[queue].GatheredAt(place)].Renderer] = place;
            }
        }
    }

    sealed class Recorder : Renderer
    {
        public override void Draw(DrawList list) => drawn.Add(this);
    }
}
