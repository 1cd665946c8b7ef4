namespace Emberband.Engine;

/// <summary>Where a bone has ended up within the whole figure, in design pixels.</summary>
public readonly record struct BonePlace(Matrix3x2 Matrix, float Alpha);

// Poses are worked out only when asked for, so a figure that nobody sees costs next to nothing.
public sealed partial class Puppet
{
    readonly BonePose[] pose = new BonePose[figure.Bones.Length];
    readonly BonePlace[] places = new BonePlace[figure.Bones.Length];
    readonly BoneTurn[] turns = new BoneTurn[figure.Bones.Length];
    BonePose[]? fadingFrom;
    float fadeLength;
    float fadeLeft;

    // The pose of every bone, and its place within the figure, for the present time.
    bool isPosed;
    bool arePlacedInFigure;

    // Drawing poses only the bones that show and places them straight on the device; it is done again when the time,
    // the sprites or the matrix to the device change.
    bool arePlacedToDraw;
    Matrix3x2 placedToDrawThrough;

    /// <summary>Each bone within its parent, in the order of <see cref="Figure.Bones"/>.</summary>
    public ReadOnlySpan<BonePose> Pose
    {
        get
        {
            Settle();
            return pose;
        }
    }

    /// <summary>Each bone within the figure, in the order of <see cref="Figure.Bones"/>.</summary>
    public ReadOnlySpan<BonePlace> Places
    {
        get
        {
            Settle();
            if (!arePlacedInFigure)
                figure.Place(pose, turns, places, Matrix3x2.Identity);
            (arePlacedInFigure, arePlacedToDraw) = (true, false);
            return places;
        }
    }

    /// <summary>Forgets the pose and the places, which the time or the clip has changed.</summary>
    void Unsettle() => (isPosed, arePlacedInFigure, arePlacedToDraw) = (false, false, false);

    void BeginFade(float seconds)
    {
        if (seconds > 0)
        {
            // Each bone reads only its own place in the fade that is under way, before it is written over.
            var from = fadingFrom ??= new BonePose[pose.Length];
            var sampler = Sampler(habits: false, stackalloc float[0]);
            for (var i = 0; i < from.Length; i++)
                from[i] = sampler.At(i);
        }
        fadeLength = fadeLeft = seconds;
    }

    void Settle()
    {
        if (isPosed)
            return;

        var sampler = Sampler(habits: true, stackalloc float[figure.Habits.Length]);
        for (var i = 0; i < pose.Length; i++)
            pose[i] = sampler.At(i);
        (isPosed, arePlacedInFigure) = (true, false);
    }

    /// <summary>Each bone that shows through a matrix from the figure's design pixels, in the order of <see cref="Figure.Bones"/>.</summary>
    /// <remarks>The bones that carry nothing, and have nothing below them that does, are left where they were.</remarks>
    ReadOnlySpan<BonePlace> PlacesThrough(in Matrix3x2 outer)
    {
        if (arePlacedToDraw && outer == placedToDrawThrough)
            return places;

        // One pass: a bone is posed and placed at once, after its parent.
        var sampler = Sampler(habits: true, stackalloc float[figure.Habits.Length]);
        var shows = Shows;
        var parents = figure.Parents;
        var root = figure.RootPlace(outer);
        for (var i = 0; i < parents.Length; i++)
        {
            if (!shows[i])
                continue;

            ref readonly var parent = ref parents[i] < 0 ? ref root : ref places[parents[i]];
            places[i] = Figure.PlaceOf(sampler.At(i), ref turns[i], parent);
        }
        (arePlacedInFigure, arePlacedToDraw, placedToDrawThrough) = (false, true, outer);
        return places;
    }

    /// <param name="habitProgress">Room for how far each habit has got.</param>
    PoseSampler Sampler(bool habits, Span<float> habitProgress)
    {
        for (var i = 0; i < habitProgress.Length; i++)
        {
            var habit = figure.Habits[i];
            habitProgress[i] = habitTime % habit.Length / habit.Length;
        }

        var clipProgress = Clip is { } clip
            ? (IsLooping ? time % clip.Length : Math.Min(time, clip.Length)) / clip.Length
            : 0;
        var isFading = fadeLeft > 0 && fadingFrom is not null;
        return new PoseSampler(
            figure.RestingPose,
            Clip?.Tracks ?? [],
            clipProgress,
            isFading ? fadingFrom : [],
            isFading ? 1 - fadeLeft / fadeLength : 0,
            habits ? figure.HabitTracks : [],
            habitProgress
        );
    }
}
