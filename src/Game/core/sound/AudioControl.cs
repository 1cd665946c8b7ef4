namespace Emberband.Game.Core;

/// <summary>An ambient sound with its own source: random clips at random pitches and times, outside the sound groups.</summary>
[Needs<AudioSource>]
public sealed class AudioControl : Behaviour
{
    const float FadeInterval = 0.1f;

    /// <summary>Lowest and highest; a highest of 0 leaves the pitch alone.</summary>
    [Bound]
    public Vector2 PitchRange;

    /// <summary>The shortest and longest pause between plays; a longest of 0 means no repeats.</summary>
    [Bound]
    public Vector2 RandomTimeToPlay;

    [Bound]
    public bool DestroyByPlayEnd;

    /// <summary>The volume lost every tenth of a second.</summary>
    [Bound]
    public float VolDownSpeed;

    /// <summary>Empty, the source's own clip plays.</summary>
    [Bound]
    public List<AudioClip> AudioClipList = [];

    float nextTime;

    AudioSource Source => field ??= Object.Require<AudioSource>();

    /// <summary>Draws a new pitch.</summary>
    public void SetVolume() => RandomisePitch(Source);

    public void PlayOneShot()
    {
        SetVolume();
        if (PickClip() is { } clip)
            Source.PlayOneShot(clip);
    }

    /// <summary>Plays a clip on an object of its own, so that it rings out even if this one goes.</summary>
    public void PlayNew()
    {
        if (PickClip() is not { } clip)
            return;
        var carrier = SceneObject.Create("AudioObject");
        carrier.Position = Object.Position;
        var source = carrier.Add<AudioSource>();
        source.Clip = clip;
        RandomisePitch(source);
        source.Play();
        source.After(clip.Length, carrier.Destroy);
    }

    protected override void OnStart()
    {
        Source.Clip = PickClip();
        SetVolume();
        ScheduleNext();
        if (Source.PlayOnWake)
            PlayOneShot();
        Every(FadeInterval, FadeInterval, SlowUpdate);
    }

    protected override void OnUpdate()
    {
        if (DestroyByPlayEnd && !Source.IsPlaying)
            Object.Destroy();
        if (RandomTimeToPlay.Y == 0 || Time.Now <= nextTime)
            return;
        ScheduleNext();
        PlayOneShot();
    }

    void SlowUpdate()
    {
        if (VolDownSpeed > 0)
            Source.Volume -= VolDownSpeed;
    }

    void ScheduleNext() => nextTime = Time.Now + Flourish.Range(RandomTimeToPlay.X, RandomTimeToPlay.Y);

    void RandomisePitch(AudioSource source)
    {
        if (PitchRange.Y != 0)
            source.Pitch = Flourish.Range(PitchRange.X, PitchRange.Y);
    }

    AudioClip? PickClip() =>
        AudioClipList.Count > 0 ? AudioClipList[Flourish.Range(0, AudioClipList.Count)] : Source.Clip;
}
