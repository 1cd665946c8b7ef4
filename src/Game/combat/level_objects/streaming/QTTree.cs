namespace Emberband.Game.Combat.LevelObjects;

public interface QTINode
{
    Bounds bound { get; }

    void InsertObj(QTObjData obj);

    /// <summary>Loads the objects of the part that the camera sees.</summary>
    void TriggerMove(Camera camera);

    /// <summary>Hands each box to a painter: blue if it holds objects, else green.</summary>
    void DrawBound(Action<Bounds, Color> paint);
}

/// <summary>Sorts objects by where they stand in the x-z plane.</summary>
public sealed class QTTree(Bounds bound) : QTINode
{
    public const int maxDepth = 5;

    readonly QTNode root = new(bound, depth: 0);

    public Bounds bound => root.bound;

    public void InsertObj(QTObjData obj) => root.InsertObj(obj);

    // Sweeping comes first, so that whatever is still in view is on again within the same step.
    public void TriggerMove(Camera camera)
    {
        QTResManager.Instance?.RefreshStatus();
        root.TriggerMove(camera);
    }

    public void DrawBound(Action<Bounds, Color> paint) => root.DrawBound(paint);
}

public sealed class QTNode(Bounds box, int depth) : QTINode
{
    static readonly Vector3[] Quarters = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, -1), new(1, 0, 1)];

    readonly List<QTObjData> objList = [];
    QTNode[] childList = [];

    public Bounds bound => box;

    /// <summary>An object on the line between two quarters, or in none, stays in this node.</summary>
    public void InsertObj(QTObjData obj)
    {
        if (depth < QTTree.maxDepth && childList.Length == 0)
            childList = [.. Quarters.Select(Quarter)];

        if (Array.FindAll(childList, child => child.bound.Contains(obj.pos)) is [var only])
            only.InsertObj(obj);
        else
            objList.Add(obj);
    }

    public void TriggerMove(Camera camera)
    {
        foreach (var obj in objList)
            QTResManager.Instance?.LoadAsync(obj);
        foreach (var child in childList)
            if (child.bound.CheckBoundIsInCamera(camera))
                child.TriggerMove(camera);
    }

    public void DrawBound(Action<Bounds, Color> paint)
    {
        paint(box, Color.Parse(objList.Count > 0 ? "#0000ff" : "#00ff00"));
        foreach (var child in childList)
            child.DrawBound(paint);
    }

    QTNode Quarter(Vector3 toward) =>
        new(
            new Bounds { Centre = box.Centre + toward * box.Size / 4, Size = box.Size * new Vector3(0.5f, 1, 0.5f) },
            depth + 1
        );
}
