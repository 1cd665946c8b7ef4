/*
 * Each start makes a Playback from the current settings, hands it to the mixer and keeps it in a
 * list, through which later volume changes and stops reach it. Play silences the earlier sounds
 * first, while PlayOneShot adds to them. Disabling the behaviour stops them all.
 */
using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Audio;

/// <summary>Plays clips for an object, and falls silent with it.</summary>
public sealed class AudioSource : Behaviour
{
    readonly List<Playback> playbacks = [];

    [Bound]
    public AudioClip? Clip { get; set; }

    [Bound]
    public bool Loop { get; set; }

    [Bound]
    public bool PlayOnWake { get; set; }

    [Bound]
    public float Pitch { get; set; } = 1;

    [Bound]
    public float Volume
    {
        get;
        set
        {
            // Running sounds take the new volume at once; loop and pitch are set when a playback
            // is made, so changing them affects only later starts.
            field = Maths.Clamp01(value);
            foreach (var playback in playbacks)
                playback.Volume = field;
        }
    } = 1;

    public bool IsPlaying => playbacks.Exists(static playback => playback.IsPlaying);

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of whatever was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            Start(Clip, Loop);
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip) => Start(clip, loop: false);

    public void Stop()
    {
        // This only begins a fade, which the mixer plays out from its own list, so the playbacks
        // can be forgotten here.
        playbacks.ForEach(static playback => playback.Stop());
        playbacks.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnWake)
            Play();
    }

    protected override void OnDisable() => Stop();

    void Start(AudioClip clip, bool loop)
    {
        // Without this sweep, ended one-shots would pile up until the next stop.
        playbacks.RemoveAll(static playback => !playback.IsPlaying);
        playbacks.Add(
            Mixer.Play(
                new(clip)
                {
                    Loop = loop,
                    Volume = Volume,
                    Pitch = Pitch,
                }
            )
        );
    }
}
