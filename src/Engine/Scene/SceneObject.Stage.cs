using Emberband.Engine.Drawing;

namespace Emberband.Engine.Scene;

/// <summary>
/// What the stage knows of the object's running renderers and those above it. It asks about every renderer in every
/// frame, so what the ancestors say is kept until the object moves to another parent or a renderer that rules the
/// objects below it starts or stops on the way up.
/// </summary>
public partial class SceneObject
{
    bool ancestryStale = true;
    SortingGroup? groupAbove;
    bool drawnAbove;

    /// <summary>
    /// The stage's record of the first renderer running on the object, or -1. Moves and changes above reach the
    /// records through it, so that the stage keeps what it knows of a still object without looking at it.
    /// </summary>
    internal int FirstStaged = -1;

    /// <summary>The sorting group running on the object, if any.</summary>
    internal SortingGroup? RunningGroup
    {
        get;
        set
        {
            field = value;
            InvalidateAncestry();
        }
    }

    /// <summary>How many of the object's running renderers draw those below it themselves.</summary>
    internal int RunningSelfDrawers
    {
        get;
        set
        {
            field = value;
            InvalidateAncestry();
        }
    }

    /// <summary>The nearest running sorting group, on the object or above it.</summary>
    internal SortingGroup? GroupAbove
    {
        get
        {
            if (ancestryStale)
                RefreshAncestry();
            return groupAbove;
        }
    }

    /// <summary>Whether an ancestor's renderer draws the object's renderers, so that the stage must leave them alone.</summary>
    internal bool IsDrawnByAncestor
    {
        get
        {
            if (ancestryStale)
                RefreshAncestry();
            return drawnAbove;
        }
    }

    void RefreshAncestry()
    {
        var parent = Parent;
        var parentDraws = parent != null && (parent.RunningSelfDrawers > 0 || parent.IsDrawnByAncestor);
        (groupAbove, drawnAbove) = (RunningGroup ?? parent?.GroupAbove, parentDraws);
        ancestryStale = false;
    }

    void InvalidateAncestry()
    {
        // As with placement, a stale object has only stale descendants.
        if (ancestryStale)
            return;

        ancestryStale = true;
        if (FirstStaged >= 0)
            Stage.ForgetAncestries(FirstStaged);
        foreach (var child in children.Slots)
            child?.InvalidateAncestry();
    }
}
