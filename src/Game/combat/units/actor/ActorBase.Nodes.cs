namespace Emberband.Game.Combat.Units;

public abstract partial class ActorBase
{
    [Bound]
    public Template? HeadPrefab;

    BodyPoints? bodyPoints;
    SceneObject? ShadowObject;
    SceneObject? ChargeEffectNode;
    SceneObject? MoveSpeedUpEffect;
    ActorKnifeLight? KnifeLight;

    /// <summary>The places on a body where buffs and traps show.</summary>
    public enum PartNode
    {
        Up = 0,
        Middle = 1,
        Down = 2,
        Count = 3,
    }

    public BaseHeadContrl? HeadCtrl
    {
        get => field.IfAlive();
        private set;
    }

    public Skeleton? SpineAnim { get; private set; }

    public HangPoint? HangPoint { get; private set; }

    /// <summary>What effects on the unit hang from: its hang point, or itself when it has none.</summary>
    public SceneObject EffectAnchor => HangPoint?.Object ?? Object;

    /// <summary>Moves with the unit, but is never mirrored when it turns.</summary>
    public SceneObject NoFlipRoot => field ??= FindNode("NoFlipRoot") ?? Object;

    /// <summary>The muzzle of ranged attacks.</summary>
    public SceneObject? RemoteNode { get; private set; }

    /// <summary>Where a <see cref="PartNode"/> lies from the unit's feet; zero for one that it lacks.</summary>
    public Vector3 GetNodeLocalPosition(int index) =>
        bodyPoints?[(PartNode)index] is { } point && SpineAnim is not null
            ? point * SpineAnim.Object.LocalScale.Y
            : Vector3.Zero;

    /// <summary>Where one of the three skill nodes is in the world; the unit's own position for one that it lacks.</summary>
    public Vector3 GetSkillIndexNodePosition(int index)
    {
        if (bodyPoints?.CastPoint(index) is { } node)
            return node.Position;

        Log.Warning(
            index is >= 0 and < BodyPoints.CastPointCount
                ? $"挂点索引为空使用自身坐标 {index}"
                : $"挂点索引错误使用自身坐标 {index}"
        );
        return Position;
    }

    public void showShadow(bool show)
    {
        if (ShadowObject is null)
            Log.Warning("没有shadow");
        else
            ShadowObject.Active = show;
    }

    public void ShowChargeEffect(bool show) => ChargeEffectNode?.Active = show;

    public void ShowMoveSpeedUpEffect(bool show) => MoveSpeedUpEffect?.Active = show;

    /// <summary>Has the unit say something. With a time of 0 the bubble stays.</summary>
    public void ShowDialog(string? content, float time, Action? callback = null) =>
        HeadCtrl?.DialogCtrl?.Show(content, time, callback);

    protected SceneObject? FindNode(string name) => Utils.FindChildByName(Object, name);

    void InitNode()
    {
        var model = SpineAnim?.Object;
        bodyPoints = model?.Get<BodyPoints>();

        ChargeEffectNode = model?.Child("Charge");
        ShadowObject = FindNode("Shadow");
        KnifeLight = FindNode("AttackEft")?.Get<ActorKnifeLight>();
        RemoteNode = FindNode("Remote");
        MoveSpeedUpEffect = FindNode("SpeedUpEff");
        HangPoint = FindNode("HangPoint")?.Get<HangPoint>();
        Utils.Debugger.Assert(HangPoint is not null, "没有handpoint节点");
    }

    void InitHead()
    {
        var HeadHeight =
            FindNode("HeadHeight")?.LocalPosition.Y ?? SpineAnim?.Figure.Height / Sprite.PixelsPerUnit ?? 1;
        HeadCtrl = HeadPrefab is null ? null : HeadPool.Take(HeadPrefab, NoFlipRoot);
        HeadCtrl?.SetHeight(HeadHeight);
    }

    /// <summary>Hands the head on to the next unit that wears one, before it would go with this unit's object.</summary>
    void GiveBackHead()
    {
        if (HeadCtrl is { } head && HeadPrefab is not null)
            HeadPool.Return(head, HeadPrefab);
        HeadCtrl = null;
    }
}
