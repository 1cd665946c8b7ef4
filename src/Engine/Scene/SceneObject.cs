namespace Emberband.Engine.Scene;

/// <summary>A named place in the scene's tree, which carries behaviours.</summary>
public partial class SceneObject : IRemovable
{
    public const string Untagged = "Untagged";
    public const string DefaultLayer = "Default";

    readonly ChildList children = new();
    bool active = true;

    /// <summary>Set on the root of a tree that is not in the world: a prototype, or a clone still being made.</summary>
    bool dormant = true;

    /// <summary>Where the object lies among its siblings, as <see cref="ChildList"/> keeps it.</summary>
    internal int Slot = -1;

    /// <summary>Makes an object outside the world; <see cref="Create"/> makes one in it.</summary>
    protected internal SceneObject() { }

    [Bound]
    public string Name { get; set; } = "";

    [Bound]
    public string Tag { get; set; } = Untagged;

    [Bound]
    public string Layer { get; set; } = DefaultLayer;

    /// <summary>The object's own switch. It takes effect only while all its parents are active too.</summary>
    [Bound]
    public bool Active
    {
        get => active;
        set
        {
            var switched = active != value;
            active = value;
            RefreshActivity();

            // Within a hidden parent the switch changes nothing that is shown, but it still counts for the parent.
            if (switched && Parent?.ActiveInHierarchy == false)
                Parent.OnChildrenChanged();
        }
    }

    public bool ActiveInHierarchy { get; private set; }
    public bool IsRemoved { get; private set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children, clamped when set. Later widgets are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;

            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.OnChildrenChanged();
        }
    }

    ChildList Siblings => Parent?.children ?? World.RootList;

    public static SceneObject Create(string name, SceneObject? parent = null) => Create<SceneObject>(name, parent);

    public static T Create<T>(string name, SceneObject? parent = null)
        where T : SceneObject
    {
        var created = (T)Make(typeof(T));
        created.Name = name;
        created.Enter(parent);
        return created;
    }

    /// <summary>Moves the object to the end of another's children, or to the top of the scene.</summary>
    /// <param name="keepWorld">Whether it stays where it is on screen; otherwise its local values stay.</param>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsRemoved)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent);
        if (keepWorld)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActivity();
    }

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Finds a descendant, active or not, by a path of names such as "Body/Hand".</summary>
    public SceneObject? Child(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Child(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>
    /// Copies this object and all below it into the world, with the same local values. Only
    /// <see cref="BoundAttribute">bound</see> members are copied; references within the tree point into the copy.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var copy = CopyDormant();
        copy.Enter(parent);
        return copy;
    }

    /// <summary>Removes the object and all below it at the end of the frame.</summary>
    public void Destroy() => World.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsRemoved)
            return;

        // The hooks may still look about them, so the tree is taken apart only after they have run.
        Active = false;
        RetireBehaviours();
        Unlink();
        MarkRemoved();
    }

    /// <summary>Removes every child at once.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    public override string ToString() => Path;

    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal static SceneObject Make(Type type) => (SceneObject)Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>
    /// Gives a dormant copy the values of the bound members that every object has, as the cloner does any other
    /// member: each only where it differs, so that no setter runs for nothing.
    /// </summary>
    internal void CopyBoundTo(SceneObject copy)
    {
        if (copy.Name != Name)
            copy.Name = Name;
        if (copy.Tag != Tag)
            copy.Tag = Tag;
        if (copy.Layer != Layer)
            copy.Layer = Layer;
        if (copy.Active != Active)
            copy.Active = Active;
        if (!copy.LocalPosition.Equals(LocalPosition))
            copy.LocalPosition = LocalPosition;
        if (!copy.LocalRotation.Equals(LocalRotation))
            copy.LocalRotation = LocalRotation;
        if (!copy.PlaneScale.Equals(PlaneScale))
            copy.PlaneScale = PlaneScale;
    }

    /// <summary>A copy as <see cref="Clone"/> makes it, still in no world: <see cref="EnterMadeAhead"/> brings it in.</summary>
    internal SceneObject CopyDormant()
    {
        var copy = Cloner.Copy(this);
        copy.Name = Name + "(Clone)";
        return copy;
    }

    /// <summary>
    /// Brings in a copy that was made ahead. Its renderers are numbered anew, in the order they were made, so that they
    /// are drawn as those of a copy made at this moment would be.
    /// </summary>
    internal void EnterMadeAhead(SceneObject? parent)
    {
        RenumberRenderers();
        Enter(parent);
    }

    void RenumberRenderers()
    {
        foreach (var behaviour in behaviours)
            behaviour.Renumber();
        foreach (var child in children)
            child.RenumberRenderers();
    }

    /// <summary>Makes room for children that are about to join.</summary>
    internal void ReserveChildren(int count) => children.Reserve(count);

    /// <summary>Joins a tree that is being built, without waking.</summary>
    internal void JoinDormant(SceneObject parent)
    {
        dormant = false;
        Link(parent);
    }

    void Enter(SceneObject? parent)
    {
        dormant = false;
        Link(parent);
        RefreshActivity();
    }

    void Link(SceneObject? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        InvalidatePlacement();
        InvalidateAncestry();
        OnParentChanged();
        parent?.OnChildrenChanged();
    }

    void Unlink()
    {
        Siblings.Remove(this);
        Parent?.OnChildrenChanged();
    }

    void MarkRemoved()
    {
        IsRemoved = true;
        foreach (var child in children.Slots)
            child?.MarkRemoved();
    }

    void RefreshActivity()
    {
        if (!SpreadActivity())
            return;

        Parent?.OnChildrenChanged();
        RefreshBehaviours();
    }

    /// <summary>Settles the whole tree's flags first, so that every hook sees its children as they will be.</summary>
    bool SpreadActivity()
    {
        var shown = active && !dormant && !IsRemoved && Parent?.ActiveInHierarchy != false;
        if (shown == ActiveInHierarchy)
            return false;

        ActiveInHierarchy = shown;
        foreach (var child in children.Slots)
            child?.SpreadActivity();
        return true;
    }
}
