namespace Emberband.Engine.Animation;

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
    bool isPosed;

    // Drawing places the bones straight on the device, in one step for each; the places within the figure are only
    // worked out when asked for.
    bool arePlacedInFigure;

    // What drawing placed last, which holds while the time and the matrix to the device stay: a paused figure is not
    // placed again.
    bool arePlacedToDraw;
    Matrix3x2 placedToDrawThrough;

    /// <summary>Each bone within its parent, in the order of <see cref="Figure.Bones"/>.</summary>
    public ReadOnlySpan<BonePose> Pose
    {
        get
        {
            CatchUp();
            Settle();
            return pose;
        }
    }

    /// <summary>Each bone within the figure, in the order of <see cref="Figure.Bones"/>.</summary>
    public ReadOnlySpan<BonePlace> Places
    {
        get
        {
            CatchUp();
            Settle();
            if (!arePlacedInFigure)
                figure.Place(pose, turns, places, Matrix3x2.Identity);
            (arePlacedInFigure, arePlacedToDraw) = (true, false);
            return places;
        }
    }

    /// <summary>The clip's time and the habits' that the pose shows, behind the puppet's own while it rests with the view.</summary>
    float shownTime,
        shownHabitTime;

    /// <summary>Has the pose show the puppet's present time, and forgets the pose and the places worked out before.</summary>
    void ShowNow() => (shownTime, shownHabitTime, isPosed, arePlacedToDraw) = (time, habitTime, false, false);

    /// <summary>Catches the pose up with the puppet's time, unless it may rest with the view in this frame.</summary>
    void CatchUp(bool mayRest = true)
    {
        if ((shownTime != time || shownHabitTime != habitTime) && !(mayRest && Core.Time.HoldsSlowMotion))
            ShowNow();
    }

    void BeginFade(float seconds)
    {
        if (seconds > 0)
        {
            PoseByClip();
            pose.CopyTo(fadingFrom ??= new BonePose[pose.Length], 0);
        }
        fadeLength = fadeLeft = seconds;
    }

    void Settle()
    {
        if (isPosed)
            return;

        PoseByClip();
        foreach (var habit in figure.Habits)
            habit.Apply(pose, shownHabitTime % habit.Length);
        (isPosed, arePlacedInFigure) = (true, false);
    }

    /// <summary>Each bone through a matrix from the figure's design pixels, in the order of <see cref="Figure.Bones"/>.</summary>
    ReadOnlySpan<BonePlace> PlacesThrough(in Matrix3x2 outer)
    {
        // A figure that moves changes its part of the frame anyway, and is shown as it is.
        CatchUp(mayRest: arePlacedToDraw && outer == placedToDrawThrough);
        if (arePlacedToDraw && outer == placedToDrawThrough)
            return places;

        Settle();
        figure.Place(pose, turns, places, outer);
        (arePlacedInFigure, arePlacedToDraw, placedToDrawThrough) = (false, true, outer);
        return places;
    }

    void PoseByClip()
    {
        figure.RestingPose.CopyTo(pose);
        Clip?.Apply(pose, IsLooping ? shownTime % Clip.Length : Math.Min(shownTime, Clip.Length));

        if (fadeLeft > 0 && fadingFrom is not null)
            for (var i = 0; i < pose.Length; i++)
                pose[i] = BonePose.Blend(fadingFrom[i], pose[i], 1 - fadeLeft / fadeLength);
    }
}
