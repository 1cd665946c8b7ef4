namespace Emberband.Engine;

/// <summary>
/// Samples a pose bone by bone, in increasing order: each bone's rest, then the clip's tracks, the fade from an
/// earlier pose, and the habits. Its cursors walk tracks that lie in bone order, so a bone costs only its own tracks,
/// and a bone that is passed over costs nothing.
/// </summary>
ref struct PoseSampler(
    ReadOnlySpan<BonePose> rest,
    ReadOnlySpan<Track> clip,
    float clipProgress,
    ReadOnlySpan<BonePose> fadingFrom,
    float faded,
    ReadOnlySpan<Track> habits,
    ReadOnlySpan<float> habitProgress
)
{
    readonly ReadOnlySpan<BonePose> rest = rest;
    readonly ReadOnlySpan<Track> clip = clip;
    readonly float clipProgress = clipProgress;
    readonly ReadOnlySpan<BonePose> fadingFrom = fadingFrom;
    readonly float faded = faded;
    readonly ReadOnlySpan<Track> habits = habits;
    readonly ReadOnlySpan<float> habitProgress = habitProgress;
    int nextOfClip;
    int nextOfHabits;

    /// <param name="bone">Above the bone asked for before.</param>
    public BonePose At(int bone)
    {
        var pose = rest[bone];
        while (nextOfClip < clip.Length && clip[nextOfClip].Bone <= bone)
        {
            ref readonly var track = ref clip[nextOfClip++];
            if (track.Bone == bone)
                track.Apply(ref pose, clipProgress);
        }

        if (!fadingFrom.IsEmpty)
            pose = BonePose.Blend(fadingFrom[bone], pose, faded);

        while (nextOfHabits < habits.Length && habits[nextOfHabits].Bone <= bone)
        {
            ref readonly var track = ref habits[nextOfHabits++];
            if (track.Bone == bone)
                track.Apply(ref pose, habitProgress[track.Layer]);
        }
        return pose;
    }
}
