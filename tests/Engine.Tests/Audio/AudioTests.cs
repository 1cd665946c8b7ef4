/*
 * Measures synthesised sound by its samples, so nobody has to listen. The clip tests go through
 * the shipped music and effects and check loudness, peak and edges, writing the music's figures to
 * the test output. The mixer tests start playbacks through Hear, which fills a buffer by hand and
 * returns its peak. Mixer.HasDevice is shared static state, so tests that switch it on switch it
 * off again.
 */
using System.Xml.Linq;
using Xunit.Abstractions;

namespace Emberband.Engine.Tests;

public class AudioTests(ITestOutputHelper output) : WorldTest
{
    /// <summary>
    /// Samples in a second of sound, with the two channels interleaved.
    /// </summary>
    const int Second = Mixer.SampleRate * 2;

    [Fact]
    public void MusicIsEvenNeverClipsAndLoopsWithoutAClick()
    {
        Assert.NotEmpty(AudioClip.AllIn("Sound/Music"));
        Assert.All(
            AudioClip.AllIn("Sound/Music"),
            clip =>
            {
                var samples = clip.Synthesise();
                // Loudness is taken over stretches of two seconds. The last one may be cut short
                // and is left out, so a clip needs more than two seconds for Min and Max to have a
                // value.
                var loudness = samples.Chunk(2 * Second).SkipLast(1).Select(Decibels).ToArray();
                // Extends the line through the first channel's last two samples and compares it
                // with the sample the loop starts on. Ending on 0.10 and 0.12 predicts 0.14, and a
                // start far from that would click.
                var seam = MathF.Abs(samples[0] - (2 * samples[^2] - samples[^4]));
                output.WriteLine(
                    $"{clip.Name}: {loudness.Min():F1} to {loudness.Max():F1} dB, peak {Peak(samples):F2}, seam {seam:F4}"
                );

                Assert.All(loudness, decibels => Assert.InRange(decibels, -28, -19));
                Assert.InRange(Peak(samples), 0, 0.9f);
                Assert.InRange(seam, 0, 0.01f);
            }
        );
    }

    [Fact]
    public void EffectsAreAudibleLevelAndSoftEdged()
    {
        Assert.NotEmpty(AudioClip.AllIn("Sound/Effects"));
        Assert.All(
            AudioClip.AllIn("Sound/Effects"),
            clip =>
            {
                var samples = clip.Synthesise();

                // Judges an effect by its loudest tenth of a second, since a short sound with a
                // long tail would average too low.
                Assert.InRange(samples.Chunk(Second / 10).Max(Decibels), -27, -16);
                Assert.InRange(Peak(samples), 0, 0.9f);
                Assert.InRange(Peak([samples[0], samples[^1]]), 0, 0.001f);
            }
        );
    }

    [Fact]
    public void TheMixFollowsGroupsAndDistanceAndACrowdDoesNotClip()
    {
        var coin = AudioClip.Load("Sound/Effects/coin");
        var near = Hear(new Playback(coin));

        Assert.Equal(Peak(coin.Synthesise()), near, 0.001f);
        // Half of MaxDistance away leaves half the peak.
        Assert.Equal(near / 2, Hear(new Playback(coin) { Position = new(0, 5), MaxDistance = 10 }), 0.001f);
        Assert.Equal(0, Hear(new Playback(coin) { Group = new("Sound") { Muted = true } }));
        // Three copies started together peak like one, not three times as high.
        Assert.Equal(near, Hear(new(coin), new(coin), new(coin)), 0.001f);
        Assert.InRange(Hear([.. AudioClip.AllIn("Sound/Effects").Select(clip => new Playback(clip))]), 0.7f, 1);
    }

    [Fact]
    public async Task WarmingMakesShortSoundsAheadOfTheirFirstPlayAndOnlyWithADevice()
    {
        var blip = Blip();
        Assert.True(AudioClip.Warm([blip]).IsCompleted);

        // A new clip, so that nothing done to the first can count as its preparation.
        blip = Blip();
        Mixer.HasDevice = true;
        try
        {
            await AudioClip.Warm([blip]);
        }
        finally
        {
            Mixer.HasDevice = false;
        }

        Assert.True(blip.Prepare().IsCompletedSuccessfully);
        Assert.Same(blip.Prepare(), blip.Prepare());
    }

    static AudioClip Blip() =>
        new("Blip", new ScoreReader(XElement.Parse("""<Sound><Layer hz="440" decay="0.05" /></Sound>"""), []).Read());

    /// <summary>
    /// The source keeps time by the frames that pass, so it must stop just after the clip's length
    /// even though nothing is heard.
    /// </summary>
    [Fact]
    public void WithoutADeviceASourceStillPlaysForItsLength()
    {
        var source = Build("""<AudioSource clip="Sound/Effects/victory" playOnWake="true" />""").Require<AudioSource>();

        Pass(AudioClip.Load("Sound/Effects/victory").Length - 0.1f);
        Assert.True(source.IsPlaying);
        Pass(0.2f);
        Assert.False(source.IsPlaying);
    }

    static float Hear(params Playback[] playbacks)
    {
        Mixer.HasDevice = true;
        // Waits for each clip's samples, because Fill runs right afterwards and must not find a
        // clip still being made.
        foreach (var playback in playbacks)
            Mixer.Play(playback).Clip.Prepare().Wait();
        Mixer.HasDevice = false;

        var heard = new float[Second];
        Mixer.Fill(heard);
        return Peak(heard);
    }

    static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// Averages the squares, so a steady 0.1 gives 0.01 and thus -20 dB.
    /// </summary>
    static float Decibels(float[] samples) => 10 * MathF.Log10(samples.Average(sample => sample * sample));
}
