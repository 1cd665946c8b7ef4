namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Streams a list of objects around the mover named "Role", in the frames in which it moves.</summary>
public sealed class QTMain : Behaviour
{
    [Bound]
    public List<QTObjData> objList = [];

    [Bound]
    public required Bounds mainBound;

    QTRoleTest? role;

    public QTTree tree => field ??= new(mainBound);

    protected override void OnWake()
    {
        objList.ForEach(tree.InsertObj);
        role = World.Find("Role")?.Get<QTRoleTest>();
    }

    protected override void OnUpdate()
    {
        if (role is { bMove: true, mCamera: { } camera })
            tree.TriggerMove(camera);
    }
}
