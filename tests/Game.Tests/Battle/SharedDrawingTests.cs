using Emberband.Engine.Tests;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Tests;

/// <summary>
/// A fight's frames come out the same whether one thread records them or several: the same pictures in the same order
/// and places, to the bit but for the last bits of a picture's coordinates on a page that has grown.
/// </summary>
public sealed class SharedDrawingTests : IDisposable
{
    /// <summary>Enough for the camp's monsters to come, fight, fall and leave their effects.</summary>
    const int FramesCompared = 400;

    readonly Atlas atlas = new(new Textures()) { IsPatient = true };
    readonly List<string> differences = [];
    int framesCompared;
    int framesShared;

    public SharedDrawingTests() => ArtLibrary.IsShown = true;

    public void Dispose()
    {
        ArtLibrary.IsShown = false;
        atlas.Dispose();
    }

    [Fact]
    public void AFightRecordedOnSeveralThreadsIsTheFightThatOneRecords()
    {
        using var game = TestGame.AtHome(Saves.New);
        var battle = game.EnterLevel(1001);
        using var twice = new RecordedTwice(atlas);
        game.FrameEnded += () => Compare(twice);

        // The team's blows land all round it, so that many particles are drawn in every frame of the fight.
        string[] blows =
        [
            .. ClientEntry
                .Global.battleData.fightList.SelectMany(hero => hero.RoleTable.SkillList.Append(hero.RoleTable.Skill))
                .Select(id => TableRows.Expect<DRSkill>(id).HitEffect)
                .Where(name => name.Length > 0)
                .Distinct(),
        ];
        var dice = new Random(7);
        game.FrameEnded += () =>
        {
            var around =
                battle.TeamLeaderCacheWorldPos + new Vector3(dice.NextSingle() * 8 - 4, dice.NextSingle() * 4 - 2, 0);
            battle.PlayHitEffect(blows[dice.Next(blows.Length)], around);
        };

        var camp = World
            .FindAll<SceneCreatorPoint>()
            .Where(point => !point.CheckMonsterAllClear())
            .MinBy(point => point.GetPosition().X)!;
        game.WalkTo(camp.GetPosition().XY);
        game.TryWaitUntil(() => framesCompared == FramesCompared, timeout: 30);

        Assert.Equal(FramesCompared, framesCompared);
        Assert.Empty(differences);
        Assert.Equal(FramesCompared, framesShared);
    }

    /// <summary>
    /// Where two recordings of a frame first part. A page that grew in an earlier frame shrank its pictures' coordinates
    /// into its new height, which may round the last bit of one otherwise than a coordinate worked out there afresh, so a
    /// coordinate may differ by far less than a pixel, which is 1/2048 of a page.
    /// </summary>
    static int FirstApart(ReadOnlySpan<DeviceVertex> alone, ReadOnlySpan<DeviceVertex> shared)
    {
        const float LastBits = 1e-6f;
        var length = Math.Min(alone.Length, shared.Length);
        for (var i = 0; i < length; i++)
        {
            var (a, b) = (alone[i], shared[i]);
            if (a with { UV = b.UV } != b || Vector2.Distance(a.UV, b.UV) > LastBits)
                return i;
        }
        return length;
    }

    void Compare(RecordedTwice twice)
    {
        if (framesCompared == FramesCompared)
            return;

        twice.Record();
        var (alone, shared) = (twice.Alone, twice.Shared);
        var corner = FirstApart(alone.Vertices, shared.Vertices);
        if (corner < Math.Max(alone.Vertices.Length, shared.Vertices.Length))
            differences.Add(
                $"frame {framesCompared}: corner {corner} of {alone.Vertices.Length} and {shared.Vertices.Length}"
            );
        else if (!alone.Batches.SequenceEqual(shared.Batches))
            differences.Add($"frame {framesCompared}: the batches");
        framesShared += twice.WasShared ? 1 : 0;
        framesCompared++;
    }

    /// <summary>Used only on the test's thread: pages wanted on another are made when the frame is flushed.</summary>
    sealed class Textures : ITextureDevice
    {
        uint made;

        public uint Create(int width, int height) => ++made;

        public void Upload(uint texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) { }

        public void Delete(uint texture) { }

        public uint Grow(uint texture, int width, int height, int taller)
        {
            Delete(texture);
            return Create(width, taller);
        }
    }
}
