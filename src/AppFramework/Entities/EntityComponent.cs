namespace Emberband.AppFramework;

/// <summary>Shows, ticks, attaches and hides entities. Every show makes a fresh instance.</summary>
public sealed class EntityComponent : LoadingComponent
{
    public const string DefaultGroup = "Default";

    readonly Dictionary<int, AssetRequest> loading = [];
    readonly Dictionary<int, Entity> shown = [];
    readonly Dictionary<string, SceneObject> groupRoots = [];
    readonly Queue<Entity> hidden = [];

    /// <summary>
    /// The logics of the entities in order of showing. A pass drops the hidden ones as it comes to them, so that a
    /// frame may hide any entity, and those it passed leave in the next pass. A pass reads only each logic's own
    /// flags, so that one that rests costs a single look.
    /// </summary>
    readonly List<EntityLogic> ticking = [];

    public bool Has(int id) => shown.ContainsKey(id);

    public bool IsLoading(int id) => loading.ContainsKey(id);

    public bool IsValid(Entity? entity) => entity is { IsShown: true };

    public Entity? Find(int id) => shown.GetValueOrDefault(id);

    /// <summary>The entities in the walk, counting those hidden since the last pass, which the next one drops.</summary>
    internal int TickingCount => ticking.Count;

    /// <summary>Ends in an <see cref="EntityShownEvent"/>, an <see cref="EntityFailedEvent"/> or an <see cref="EntityCancelledEvent"/>.</summary>
    /// <param name="logicType">The logic to add when the template carries none.</param>
    public void Show(int id, Type logicType, string assetName, string groupName = DefaultGroup, object? userData = null)
    {
        if (Has(id) || IsLoading(id))
            throw new ArgumentException($"The entity id {id} is taken.", nameof(id));

        loading[id] = Resources.LoadAsync<Template>(assetName, DefaultPriority, Create, Fail);

        void Create(Template template)
        {
            if (template.Prototype.Get<EntityLogic>() is null && logicType.IsAbstract)
            {
                Fail("Its root has no entity logic.");
                return;
            }

            loading.Remove(id);
            var root = GroupRoot(groupName);
            var instance = template.Instantiate(root);
            var logic = instance.Get<EntityLogic>() ?? (EntityLogic)instance.Add(logicType);
            Begin(new Entity(id, assetName, root, logic), userData);
        }

        void Fail(string message)
        {
            loading.Remove(id);
            Fire(
                new EntityFailedEvent
                {
                    EntityId = id,
                    AssetName = assetName,
                    Message = message,
                    UserData = userData,
                }
            );
        }
    }

    /// <summary>Hides the entity with all attached to it, or cancels its load. An unknown id is ignored.</summary>
    public void Hide(int id, object? userData = null)
    {
        if (loading.Remove(id, out var request))
        {
            request.Cancel();
            Fire(new EntityCancelledEvent(id));
        }
        else if (shown.TryGetValue(id, out var entity))
            Hide(entity, userData);
    }

    public void CancelLoading()
    {
        foreach (var id in loading.Keys.ToArray())
            Hide(id);
    }

    public void HideAll()
    {
        foreach (var logic in ticking.ToArray())
            Hide(logic.Entity!, null);
    }

    /// <summary>Makes the child follow the parent and be hidden with it. It keeps its place in the world.</summary>
    public void Attach(Entity child, Entity parent)
    {
        if (!child.IsShown || !parent.IsShown)
            return;
        child.Parent?.RemoveChild(child);
        parent.AddChild(child);
        child.Logic.Object.SetParent(parent.Logic.Object, keepWorld: true);
    }

    public void Detach(Entity child)
    {
        if (child.Parent is null)
            return;
        child.Parent.RemoveChild(child);
        if (child.Logic.IsAlive())
            child.Logic.Object.SetParent(child.GroupRoot, keepWorld: true);
    }

    protected override void OnUpdate()
    {
        // The kept close up behind the walk; those shown meanwhile lie beyond the count, and get their first frame
        // in the next pass.
        var count = ticking.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var logic = ticking[i];
            if (logic.IsRemoved && logic.IsEntityShown)
                Hide(logic.Entity!, null); // Its object went with whatever it had been parented to.
            if (!logic.IsEntityShown)
                continue;

            Keep(logic, i, ref kept);
            if (!logic.IsResting)
                Log.Guard(logic, static logic => logic.OnFrame(Time.Delta, Time.RealDelta));
        }

        for (var i = count; i < ticking.Count; i++)
            Keep(ticking[i], i, ref kept);
        ticking.RemoveRange(kept, ticking.Count - kept);
    }

    void Keep(EntityLogic logic, int at, ref int kept)
    {
        if (kept != at)
            ticking[kept] = logic;
        kept++;
    }

    protected override void OnLateUpdate()
    {
        while (hidden.TryDequeue(out var entity))
            Log.Guard(entity.Logic, static logic => logic.OnRecycle());
    }

    protected internal override void OnShutDown() => HideAll();

    void Begin(Entity entity, object? userData)
    {
        entity.Logic.Entity = entity;
        shown[entity.Id] = entity;
        ticking.Add(entity.Logic);
        Log.Guard((entity.Logic, userData), static show => show.Logic.OnInit(show.userData));
        Log.Guard((entity.Logic, userData), static show => show.Logic.OnShow(show.userData));
        Fire(
            new EntityShownEvent
            {
                Entity = entity,
                AssetName = entity.AssetName,
                UserData = userData,
            }
        );
    }

    void Hide(Entity entity, object? userData)
    {
        if (!entity.IsShown)
            return;
        entity.IsShown = false;
        foreach (var child in entity.ChildrenNow())
            Hide(child, userData);

        Log.Guard((entity, userData), static s => s.entity.Logic.OnHide(Framework.IsShuttingDown, s.userData));
        Detach(entity);
        shown.Remove(entity.Id);
        hidden.Enqueue(entity);
        entity.Logic.Object.Destroy();
    }

    SceneObject GroupRoot(string name)
    {
        if (!groupRoots.TryGetValue(name, out var root))
            groupRoots[name] = root = SceneObject.Create(name, Object);
        return root;
    }
}
