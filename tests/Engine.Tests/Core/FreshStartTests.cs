/*
 * Pins down what makes a battle repeatable. Chance gives the rolls that count and can be restarted
 * from a seed and key, Flourish gives rolls for show that must not disturb them, and Time counts
 * the frames in which the game moves. All three are static, so each test seeds or resets what it
 * reads.
 */
namespace Emberband.Engine.Tests;

/// <summary>What a battle starts afresh from: its own rolls and its own game clock.</summary>
public sealed class FreshStartTests : WorldTest
{
    [Fact]
    public void ARestartedSequenceFollowsFromTheSeedAndKeyAlone()
    {
        // Spends some rolls before the restart, so that equal results prove the earlier ones leave
        // no trace.
        List<int> Rolls(int key, int before)
        {
            Chance.Seed(1);
            for (var i = 0; i < before; i++)
                _ = Chance.Value;
            _ = Flourish.Value;
            Chance.Restart(key);
            return [.. Enumerable.Range(0, 8).Select(_ => Chance.Range(0, 1000))];
        }

        Assert.Equal(Rolls(1047, before: 0), Rolls(1047, before: 5));
        Assert.NotEqual(Rolls(1047, before: 0), Rolls(1046, before: 0));
        // The count covers the eight rolls since the restart; the Flourish roll adds nothing.
        Assert.Equal(8, Chance.Rolls);
    }

    [Fact]
    public void ShownRollsLeaveThePlaysRollsAlone()
    {
        Chance.Seed(3);
        var plain = Chance.Range(0, 1 << 20);
        Chance.Seed(3);
        _ = Flourish.Range(0, 10);
        Assert.Equal(plain, Chance.Range(0, 1 << 20));
    }

    [Fact]
    public void GameTimeStartsOverAndCountsOnlyTheFramesThatMoveIt()
    {
        Step(7);
        Time.StartOver();
        Assert.Equal((0f, 0), (Time.Now, Time.GameFrames));

        Time.Scale = 0;
        Step(3);
        Assert.Equal((0f, 0, false), (Time.Now, Time.GameFrames, Time.OnGameFrame(1)));

        // A hold stops it too, whatever the scale.
        Time.Scale = 1;
        Time.IsHeld = true;
        Step(2);
        Assert.Equal((0f, 0, false), (Time.Now, Time.GameFrames, Time.Moves));

        Time.IsHeld = false;
        Step(4);
        Assert.Equal(4, Time.GameFrames);
        Assert.Equal(4 * FrameTime, Time.Now, 5);
        // Four frames have moved the game, and 4 is a multiple of 2 but not of 3.
        Assert.True(Time.OnGameFrame(2) && !Time.OnGameFrame(3));
    }
}
