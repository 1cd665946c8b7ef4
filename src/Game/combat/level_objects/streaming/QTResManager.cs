/*
 * Streamed objects are held in two dictionaries keyed by sUid: active ones are shown or about to
 * be, inactive ones are hidden and await destruction. A step first runs RefreshStatus, which ages
 * and hides, then LoadAsync for what is in view, which brings a hidden object back or makes a new
 * one from a shared template. A routine that runs while the behaviour is enabled empties the
 * inactive dictionary every delTime seconds and drops templates whose count has reached zero.
 */
namespace Emberband.Game.Combat.LevelObjects;

public enum SceneObjStatus
{
    Old,
    Loading,
    New,
}

public sealed class SceneObj(QTObjData record)
{
    public QTObjData data => record;

    public SceneObjStatus status { get; set; } = SceneObjStatus.Loading;

    public SceneObject? obj { get; set; }
}

/// <summary>A loaded template, and how many objects are made from it.</summary>
public sealed class ResourcesObj(Template template)
{
    public Template obj => template;

    public int insNum { get; private set; }

    public void CreateIns() => insNum++;

    public void DelIns() => insNum--;

    public bool CheckInsZero() => insNum < 1;
}

/// <summary>Makes the streamed objects that are met, hides those that no longer are, and now and then destroys the hidden.</summary>
public sealed class QTResManager : Behaviour
{
    [Bound]
    public float delTime = 2;

    Routine? disposal;

    public static QTResManager? Instance { get; private set; }

    public Dictionary<string, SceneObj> ActiveObjDic { get; } = [];

    public Dictionary<string, SceneObj> InActiveObjDic { get; } = [];

    public Dictionary<string, ResourcesObj> ResourcesObjDic { get; } = [];

    public SceneObj? CheckIsActive(string sUid) => ActiveObjDic.GetValueOrDefault(sUid);

    public SceneObj? CheckIsInActive(string sUid) => InActiveObjDic.GetValueOrDefault(sUid);

    /// <summary>Shows an object: at once, unless its template has yet to be loaded.</summary>
    public void LoadAsync(QTObjData obj)
    {
        if (Begin(obj) is { } streamed)
            StartRoutine(LoadAndCreate(streamed));
    }

    public void Load(QTObjData obj)
    {
        if (Begin(obj) is { } streamed)
            CreateObj(streamed);
    }

    /// <summary>Hides what has been shown since before the last sweep.</summary>
    public void RefreshStatus()
    {
        // It takes two sweeps to hide an object: the first turns New into Old, the second hides
        // it. One still in view is not renewed while active; the second sweep hides it and the
        // LoadAsync that follows shows it again as New. The list is copied because hiding removes
        // entries from the dictionary being walked.
        foreach (var streamed in ActiveObjDic.Values.ToList())
            if (streamed.status == SceneObjStatus.Old)
                MoveToInActive(streamed.data);
            else if (streamed.status == SceneObjStatus.New)
                streamed.status = SceneObjStatus.Old;
    }

    public bool MoveToActive(QTObjData obj) => Move(obj, InActiveObjDic, ActiveObjDic);

    public bool MoveToInActive(QTObjData obj) => Move(obj, ActiveObjDic, InActiveObjDic);

    protected override void OnWake() => Instance = this;

    protected override void OnEnable() => disposal = StartRoutine(DisposeOfHidden());

    protected override void OnDisable() => disposal?.Stop();

    bool Move(QTObjData obj, Dictionary<string, SceneObj> from, Dictionary<string, SceneObj> to)
    {
        if (!from.Remove(obj.sUid, out var streamed))
            return false;

        to[obj.sUid] = streamed;
        streamed.status = SceneObjStatus.New;
        streamed.obj?.Active = to == ActiveObjDic;
        return true;
    }

    /// <returns>Null for an object that need not be made.</returns>
    SceneObj? Begin(QTObjData obj) =>
        ActiveObjDic.ContainsKey(obj.sUid) || MoveToActive(obj) ? null : ActiveObjDic[obj.sUid] = new(obj);

    IEnumerable<Wait> LoadAndCreate(SceneObj streamed)
    {
        // The entry is already in ActiveObjDic as Loading, so during this frame further requests
        // for it are ignored and sweeps pass it over.
        if (!ResourcesObjDic.ContainsKey(streamed.data.resPath))
            yield return Wait.Frame;
        CreateObj(streamed);
    }

    void CreateObj(SceneObj streamed)
    {
        var path = streamed.data.resPath;
        if (!ResourcesObjDic.TryGetValue(path, out var resource))
            ResourcesObjDic[path] = resource = new(ResourceComponent.LoadBuiltIn(path));

        resource.CreateIns();
        streamed.obj = resource.obj.Instantiate();
        (streamed.obj.Position, streamed.obj.Rotation) = (streamed.data.pos, streamed.data.rotation);
        streamed.status = SceneObjStatus.New;
    }

    IEnumerable<Wait> DisposeOfHidden()
    {
        while (true)
        {
            foreach (var streamed in InActiveObjDic.Values)
            {
                var resource = ResourcesObjDic[streamed.data.resPath];
                // Gives back the count that CreateObj took: with 3 objects made and 2 of them
                // hidden, the count falls to 1 and the template stays.
                resource.DelIns();
                if (resource.CheckInsZero())
                    ResourcesObjDic.Remove(streamed.data.resPath);
                streamed.obj?.Destroy();
            }
            InActiveObjDic.Clear();
            // With delTime at 2, an object hidden 0.5 seconds after a pass lasts about 1.5 seconds
            // more, and until then can be shown again without being made anew.
            yield return Wait.Seconds(delTime);
        }
    }
}
