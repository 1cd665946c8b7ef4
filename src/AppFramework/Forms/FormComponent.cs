namespace Emberband.AppFramework;

/// <summary>Opens, ticks and closes screens. Opening ends on a later frame with a fresh instance; closing is immediate.</summary>
public sealed class FormComponent : LoadingComponent
{
    sealed record Opening(int SerialId, string AssetName, FormGroup Group, object? UserData);

    readonly Dictionary<Opening, AssetRequest> loading = new(ReferenceEqualityComparer.Instance);
    readonly List<Form> open = [];
    readonly List<Form> ticking = [];
    int lastSerialId;

    [Bound]
    public required Canvas Canvas;

    [Bound]
    public required Camera Camera;

    /// <summary>In a fixed order, whatever their depths. They are siblings, with nothing else under their parent.</summary>
    [Bound]
    public List<FormGroup> Groups = [];

    /// <summary>An inactive object under which new instances are made, so that they wake only once in place.</summary>
    [Bound]
    public required Widget Backstage;

    public FormHelper Helper { get; set; } = new();

    /// <summary>Raised with the asset name and user data of an opening that failed or was cancelled.</summary>
    public event Action<string, object?>? OpenAbandoned;

    public bool IsLoadingAny => loading.Count > 0;

    public bool IsLoading(string assetName)
    {
        foreach (var opening in loading.Keys)
            if (opening.AssetName == assetName)
                return true;
        return false;
    }

    /// <summary>Whether a form asked for after the one with this serial id is still loading, other than one of this name.</summary>
    public bool IsLoadingAfter(int serialId, string except)
    {
        foreach (var opening in loading.Keys)
            if (opening.SerialId > serialId && opening.AssetName != except)
                return true;
        return false;
    }

    public bool Has(string assetName) => Find(assetName) is not null;

    public Form? Find(string assetName)
    {
        foreach (var form in open)
            if (form.AssetName == assetName)
                return form;
        return null;
    }

    /// <summary>A snapshot of the open forms, oldest first.</summary>
    public Form[] Loaded() => [.. open];

    /// <returns>The serial id that the form will have.</returns>
    public int Open(string assetName, string groupName, object? userData = null)
    {
        var group =
            Groups.Find(group => group.Name == groupName)
            ?? throw new ArgumentException($"There is no form group '{groupName}'.", nameof(groupName));
        var opening = new Opening(++lastSerialId, assetName, group, userData);
        loading[opening] = Resources.LoadAsync<Template>(
            assetName,
            DefaultPriority,
            template => Create(opening, template),
            message => Fail(opening, message)
        );
        return opening.SerialId;
    }

    /// <summary>Harmless for a form that is already closed.</summary>
    public void Close(Form form, object? userData = null)
    {
        if (!form.IsOpen)
            return;
        form.IsOpen = false;
        open.Remove(form);
        form.Group.Forms.Remove(form);
        form.Object.Active = false;

        if (form.Logic is { } logic)
        {
            Log.Guard(() => logic.OnClose(Framework.IsShuttingDown, userData));
            if (!Framework.IsShuttingDown)
                Log.Guard(logic.OnRecycle);
        }
        form.Object.Destroy();
    }

    public void CancelLoading()
    {
        foreach (var (opening, request) in loading.ToArray())
        {
            request.Cancel();
            Abandon(opening);
        }
    }

    protected override void OnUpdate()
    {
        ticking.Clear();
        ticking.AddRange(open);
        foreach (var form in ticking)
            if (form is { IsOpen: true, Logic: { } logic })
                Log.Guard(logic, static logic => logic.OnFrame(Time.Delta, Time.RealDelta));
    }

    protected internal override void OnShutDown()
    {
        foreach (var form in Loaded().Reverse())
            Close(form);
    }

    internal void Restack()
    {
        foreach (var group in Groups.OrderBy(group => group.Depth))
            group.Root.SiblingIndex = Groups.Count - 1;
    }

    void Create(Opening opening, Template template)
    {
        var instance = template.Instantiate(Backstage);
        instance.Active = false;
        if (Helper.CreateUIForm(instance, opening.Group, opening.UserData) is not { } form)
        {
            instance.Destroy();
            Fail(opening, "Its root is not a widget.");
            return;
        }

        loading.Remove(opening);
        (form.SerialId, form.AssetName, form.Group) = (opening.SerialId, opening.AssetName, opening.Group);
        form.Logic = instance.Get<FormLogic>();
        form.Logic?.Form = form;
        form.IsOpen = true;
        open.Add(form);
        form.Group.Forms.Add(form);

        Log.Guard(() => form.Logic?.OnInit(opening.UserData));
        instance.Active = true;
        Log.Guard(() => form.Logic?.OnOpen(opening.UserData));
    }

    void Fail(Opening opening, string message)
    {
        Log.Error($"Cannot open {opening.AssetName}: {message}");
        Abandon(opening);
    }

    void Abandon(Opening opening)
    {
        if (loading.Remove(opening))
            OpenAbandoned?.Invoke(opening.AssetName, opening.UserData);
    }
}
