namespace Emberband.Game.Combat.Scene;

/// <summary>The inside of a building, with ground, spawn points and perhaps an exit of its own.</summary>
public sealed class Room : Behaviour
{
    public const string LeftBottomName = "LeftBottom";
    public const string RightTopName = "RightTop";

    /// <summary>Where the team arrives.</summary>
    [Bound]
    public required SceneObject mainPoint;

    List<PassPoint> PassPointList = [];
    bool isShowPassPoint;

    /// <summary>The name of the door that made it.</summary>
    public string roomName { get; set; } = "";

    public NavMap? navMap => field ??= Object.GetInChildren<NavMap>(includeInactive: true);

    public SceneObject? LeftBottom => Utils.FindChild(Object, LeftBottomName);

    public SceneObject? RightTop => Utils.FindChild(Object, RightTopName);

    protected override void OnStart()
    {
        PassPointList = Object.GetAllInChildren<PassPoint>();
        MatchExits();
    }

    protected override void OnUpdate()
    {
        if (!isShowPassPoint && Battle.Instance.ExitIsOpen)
            MatchExits();
    }

    void MatchExits()
    {
        isShowPassPoint = Battle.Instance.ExitIsOpen;
        foreach (var exit in PassPointList)
            exit.SetOpen(isShowPassPoint);
    }
}
