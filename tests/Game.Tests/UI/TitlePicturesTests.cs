/*
 * Runs a real game and, after every frame, draws the stage through an atlas whose texture device
 * only keeps a record of what is alive. The title's textures are noted before the home is entered,
 * and the frames of the load are then checked for any that remain.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;

namespace Emberband.Game.Tests;

/// <summary>
/// The title's own large pictures, its backdrop and logo, go as the load for the home begins, not while the home paints
/// its own and opens its arrival's offers.
/// </summary>
public sealed class TitlePicturesTests : IDisposable
{
    readonly Textures textures = new();
    readonly Atlas atlas;
    readonly DrawList frame;

    public TitlePicturesTests()
    {
        atlas = new Atlas(textures);
        frame = new DrawList(atlas);
        // This is static, so Dispose has to turn it off again for later tests.
        ArtLibrary.IsShown = true;
    }

    public void Dispose()
    {
        ArtLibrary.IsShown = false;
        atlas.Dispose();
    }

    [Fact]
    public void TheTitlesBackdropGoesAsTheLoadForTheHomeBegins()
    {
        using var game = TestGame.AtTitle();
        var framesLoading = 0;
        HashSet<uint> title = [];
        game.FrameEnded += () =>
        {
            atlas.Begin(1);
            Stage.Draw(frame);
            atlas.Flush(frame);
            // The count rises only during the load, and its first two frames are let off. The
            // assertion at the end proves that the check really ran.
            if (ClientEntry.Procedure.Current is ProcedureLoadScene && ++framesLoading > 2)
                Assert.Empty(title.Intersect(textures.Alive));
        };
        for (var i = 0; i < 10; i++)
            game.Step();
        title.UnionWith(textures.OfOwnPages);
        Assert.NotEmpty(title);

        game.EnterHome(Saves.New);
        Assert.True(framesLoading > 2, $"The load took {framesLoading} frames.");
    }

    sealed class Textures : ITextureDevice
    {
        readonly Dictionary<uint, int> widths = [];
        uint made;

        public IEnumerable<uint> Alive => widths.Keys;

        /// <summary>
        /// The atlas's shared pages are told apart by their width alone; a texture of any other
        /// width counts as a picture's own.
        /// </summary>
        public IEnumerable<uint> OfOwnPages =>
            widths.Where(texture => texture.Value != Atlas.PageSide).Select(texture => texture.Key);

        public uint Create(int width, int height)
        {
            // Numbers are not reused, so a later texture cannot pass for one of the title's.
            widths[++made] = width;
            return made;
        }

        public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) { }

        public void Delete(uint texture) => widths.Remove(texture);

        public uint Grow(uint texture, int width, int height, int taller)
        {
            Delete(texture);
            return Create(width, taller);
        }
    }
}
