/*
 * Checks that warming up a fight leaves no raster to be painted when the thing itself appears.
 * Each painting test paints something ahead, waits in AllHandedOver until painting has settled,
 * and notes how many rasters the atlas has painted. It then brings the real thing into view, plays
 * some frames and expects the count to be unchanged. The drawing goes to a texture device that
 * keeps no pixels and merely counts uploads.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

/// <summary>What is painted behind the loading view spares the fight's frames any wait for a picture.</summary>
public sealed class WarmUpTests : ArenaTest
{
    readonly CountedTextures textures = new();
    readonly Atlas atlas;
    readonly DrawList frame;

    public WarmUpTests()
    {
        atlas = new Atlas(textures);
        frame = new DrawList(atlas);
        ArtLibrary.IsShown = true;
    }

    /// <summary>A method that the runtime would not make ready would stop the warm-up, and the fight's first kill would run it afresh.</summary>
    [Fact]
    public void EveryMethodOfTheFightsCodeIsMadeReady() => Assert.True(BattleWarmUp.PrepareFightCode() > 1000);

    [Fact]
    public void AWarningPaintedAheadFillsUpWithNothingNewToPaint()
    {
        var camera = Assert.IsType<Camera>(Camera.Main);
        Template
            .Load($"Entities/Effect/{CircleWarning.TemplateName}")
            .Prototype.Require<CircleWarning>()
            .PaintAhead(camera);
        // The caster stands in the arena for 20 frames before the count is taken, so its own
        // pictures are not mistaken for the warning's.
        var caster = arena.Monster(1, 1);
        Play(20);
        var painted = AllHandedOver();

        caster.SkillRangeDetect.CircleWarning(camera.Object.Position with { Z = 0 }, 1, 0.5f);
        Play(40);

        // Without this check the test would also pass if nothing had been drawn at all.
        Assert.NotEqual(0, frame.Vertices.Length);
        Assert.Equal(painted, atlas.RastersPainted);
    }

    [Fact]
    public void AnItemPaintedAheadLiesOnTheGroundWithNothingNewToPaint()
    {
        const int EmberShard = 10081;
        var camera = Assert.IsType<Camera>(Camera.Main);
        var item = TableRows.Expect<DRItems>(EmberShard);
        var pickUp = Template.Load($"Entities/Item/{item.Res}");
        var lying = pickUp.Instantiate().Require<ItemEntity>();
        lying.Position = camera.Object.Position with { Z = 0 };
        Play(20);
        // Only the waiting matters here; the count that is compared is taken after PaintAhead.
        AllHandedOver();

        var picture = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(item, nameof(DRItems.ResImg));
        pickUp.Prototype.Require<ItemEntity>().PaintAhead(picture, camera);
        Show();
        var painted = AllHandedOver();

        // The picture is assigned after the count, so any raster it still needed would raise
        // RastersPainted above it.
        lying.sprite!.Sprite = picture;
        Play(5);

        Assert.Equal(painted, atlas.RastersPainted);
    }

    [Fact]
    public void APotionThatAMonsterCanShakeOutIsPaintedAhead() =>
        AssertPaintedAheadFor(
            arena.Add(new DRMonster { DropPotionHp = 10, DropPotionWeight = ["(2,1,100)"] }),
            "Entities/Item/Potion"
        );

    [Fact]
    public void ABuffsEndEffectKeptWithTheEffectsIsPaintedAhead()
    {
        const int FreezingSkill = 220311;
        AssertPaintedAheadFor(
            arena.Add(new DRMonster { Skill = FreezingSkill }),
            "Entities/Effect/Shatter?element=ice"
        );
    }

    /// <summary>Once the fight is warmed up for the monster, the template shown beside the camera paints nothing new.</summary>
    void AssertPaintedAheadFor(int monster, string template)
    {
        var camera = Assert.IsType<Camera>(Camera.Main);
        BattleWarmUp.ForMonsters([monster]);
        Show();
        var painted = AllHandedOver();

        var shown = Template.Load(template).Instantiate();
        shown.Position = camera.Object.Position with { Z = 0 };
        Play(5);

        Assert.Equal(painted, atlas.RastersPainted);
    }

    /// <summary>
    /// Draws after every step, so a raster needed by one frame halfway through an effect is counted
    /// too.
    /// </summary>
    void Play(int frames)
    {
        for (var step = 0; step < frames; step++)
        {
            game.Step();
            Show();
        }
    }

    void Show()
    {
        atlas.Begin(1);
        Stage.Draw(frame);
        atlas.Flush();
    }

    /// <summary>Waits for every raster begun to be painted and uploaded.</summary>
    /// <returns>How many have been painted.</returns>
    int AllHandedOver()
    {
        // Flushes on every poll, because painting may finish between two polls and its upload must
        // still be handed to the device. The wait is over when uploads equal painted rasters, and
        // the test fails if that takes ten seconds.
        bool IsDone()
        {
            atlas.Flush();
            return textures.Uploads == atlas.RastersPainted;
        }
        Assert.True(SpinWait.SpinUntil(IsDone, TimeSpan.FromSeconds(10)));
        return atlas.RastersPainted;
    }

    sealed class CountedTextures : ITextureDevice
    {
        public int Uploads { get; private set; }

        uint next;

        public uint Create(int width, int height) => ++next;

        public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) => Uploads++;

        public void Delete(uint texture) { }

        /// <summary>
        /// Gives the taller texture a new number, so Grow(1, ...) after a first Create returns 2.
        /// Uploads stays as it was, which keeps it comparable with RastersPainted.
        /// </summary>
        public uint Grow(uint texture, int width, int height, int taller)
        {
            Delete(texture);
            return Create(width, taller);
        }
    }
}
