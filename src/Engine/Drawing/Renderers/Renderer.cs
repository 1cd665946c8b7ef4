using Emberband.Engine.Core;
using Emberband.Engine.Scene;

namespace Emberband.Engine.Drawing;

/// <summary>
/// Something that is drawn while it runs. Lower orders lie behind; of equal orders, what stands higher in the world
/// does, and then what was made first.
/// </summary>
public abstract class Renderer : Behaviour
{
    [KeptBetweenRuns]
    static long made;

    Material? own;

    [Bound]
    public int Order
    {
        get;
        set
        {
            field = value;
            InvalidateStaging();
        }
    }

    /// <summary>Sorted with the world even below a <see cref="SortingGroup"/>, like a unit's shadow or health bar.</summary>
    [Bound]
    public bool Ungrouped
    {
        get;
        set
        {
            field = value;
            InvalidateStaging();
        }
    }

    /// <summary>
    /// How much nearer than its object it sorts among renderers of its order, in world units: one that stands 0.5
    /// behind another comes in front of it with more than 0.5. For the few that must read through a crowd of their own.
    /// </summary>
    public float DepthBias
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateStaging();
        }
    }

    /// <summary>May be shared with others: change values through <see cref="OwnMaterial"/>.</summary>
    [Bound]
    public Material Material { get; set; } = Material.Default;

    /// <summary>The material, first replaced by a copy if it is not yet this renderer's alone.</summary>
    public Material OwnMaterial => Material == own ? own : Material = own = Material.Copy();

    /// <summary>All that it draws lies within this; an empty one while it shows nothing. With null it is drawn wherever it is.</summary>
    public virtual Rect? LocalBounds => null;

    /// <summary>
    /// Whether <see cref="LocalBounds"/> changes only where the renderer calls <see cref="InvalidateStaging"/>, so that
    /// the stage keeps them instead of asking in every frame.
    /// </summary>
    protected internal virtual bool HasSteadyBounds => false;

    /// <summary>Drawn after the world, in UI points, by order alone. A change must call <see cref="InvalidateStaging"/>.</summary>
    public virtual bool IsOverlay => false;

    /// <summary>The renderers below it are left for it to <see cref="Render"/>. Must not change while it runs.</summary>
    public virtual bool DrawsDescendants => false;

    internal long Serial { get; private set; } = made++;

    /// <summary>Numbers a renderer made ahead of its use as if it were made now, before it first runs.</summary>
    internal override void Renumber() => Serial = made++;

    /// <summary>Where the stage keeps its record, while it runs.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Adds its shapes to a list whose transform and material are its own.</summary>
    public abstract void Draw(DrawList list);

    /// <summary>Draws it, and leaves the list's state as it was, even when drawing fails.</summary>
    public void Render(DrawList list)
    {
        var saved = list.Saved;
        try
        {
            (list.Transform, list.Material) = (Object.LocalToWorld, Material);
            Draw(list);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        list.Restore(saved);
    }

    /// <summary>
    /// Tells the stage that what it keeps of the renderer changed: its order or depth bias, its steady bounds, whether
    /// it is an overlay or whether it stays out of groups.
    /// </summary>
    protected void InvalidateStaging() => Stage.Refresh(this);

    protected override void OnEnable() => Stage.Add(this);

    protected override void OnDisable() => Stage.Remove(this);
}
