using Emberband.Game.Combat.Units;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.Scene;

/// <summary>Moves a decoration along a curve through its nodes: round and round, to and fro with rests, or in a plain loop.</summary>
public sealed class SceneMotionObject : ComponentBase
{
    [Bound]
    public List<SceneObject> pathNodes = [];

    /// <summary>From the last node it goes straight back to the first, in <see cref="BackTime"/> seconds.</summary>
    [Bound]
    public bool closedLoop;

    [Bound]
    public float BackTime = 1;

    /// <summary>The shortest and longest rest at each end. With one, it walks to and fro.</summary>
    [Bound]
    public Vector2 WaitTime;

    /// <summary>The seconds for each node.</summary>
    [Bound]
    public float PerTime = 1;

    [Bound]
    public int loopCount = Tween.Forever;

    [Bound]
    public LoopKind loopType;

    [Bound]
    public Ease easeType = Ease.Linear;

    [Bound]
    public SpineAnimation? spineCtrl;

    [Bound]
    public string MoveAnimName = "";

    [Bound]
    public string IdleAnimName = "";

    Vector3[] paths = [];
    Vector3[] reversePaths = [];
    Tween? tween;

    /// <summary>Stops it where it is.</summary>
    public void ClearTween() => tween?.Kill();

    public void ForwardPath() => Shuttle(paths, ReversePath);

    public void ReversePath() => Shuttle(reversePaths, ForwardPath);

    protected override void CpnStart()
    {
        if (pathNodes.Count == 0)
            return;

        paths = [.. pathNodes.Select(node => node.Position)];
        reversePaths = [.. Enumerable.Reverse(paths)];
        if (closedLoop)
            GoRound();
        else if (WaitTime != Vector2.Zero)
            ForwardPath();
        else
            Travel(paths).Looping(loopCount, loopType);
    }

    Tween Travel(Vector3[] points) => tween = Object.TweenPath(points, PerTime * points.Length).Eased(easeType);

    void GoRound() =>
        Travel(paths)
            .OnComplete(() => tween = Object.TweenPosition(paths[0], BackTime).Eased(easeType).OnComplete(GoRound));

    void Shuttle(Vector3[] points, Action turnBack)
    {
        ClearTween();
        var rest = Flourish.Range(WaitTime.X, WaitTime.Y);
        Play(MoveAnimName);
        Travel(points)
            .OnComplete(() =>
            {
                Play(IdleAnimName);
                After(rest, turnBack);
            });
    }

    void Play(string clip)
    {
        if (clip.Length > 0)
            spineCtrl?.PlayLoop(clip);
    }
}
