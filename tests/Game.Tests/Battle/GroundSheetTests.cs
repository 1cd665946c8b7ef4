using Emberband.Game.Combat.Landscape;

namespace Emberband.Game.Tests;

public sealed class GroundSheetTests
{
    readonly GroundSheet sheet = new(Sprite.White, new Rect(-100, -100, 200, 200), shimmers: false);
    readonly DrawList list = new();

    [Fact]
    public void ASheetDrawsTheChunksInViewRowByRowAndWhatIsAddedAfterItWasFirstDrawn()
    {
        foreach (var corner in new Vector2[] { new(13, 1), new(1, 13), new(1, 1), new(50, 50) })
            sheet.AddPicture(new Rect(corner, Vector2.One), Color.White);
        Assert.Equal([new(1, 1), new(13, 1), new(1, 13)], Drawn(new Rect(0, 0, 20, 20)));

        sheet.AddPicture(new Rect(new Vector2(-5, -5), Vector2.One), Color.White);
        Assert.Equal([new(-5, -5), new(1, 1), new(13, 1), new(1, 13)], Drawn(new Rect(-10, -10, 30, 30)));

        // A picture that widens a chunk that was drawn already brings it into a view that it missed before.
        var nook = new Rect(3.5f, 3.5f, 9, 9);
        Assert.Empty(Drawn(nook));
        sheet.AddPicture(new Rect(new Vector2(4, 4), Vector2.One), Color.White);
        Assert.Equal([new(1, 1), new(4, 4)], Drawn(nook));
    }

    /// <summary>The bottom left corner of each picture drawn, in the order drawn.</summary>
    List<Vector2> Drawn(Rect view)
    {
        list.Begin();
        sheet.Draw(list, view);
        return [.. list.Vertices.ToArray().Chunk(Batch.Corners).Select(quad => Screen.ToUI(quad[0].Position))];
    }
}
