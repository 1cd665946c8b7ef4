using Emberband.Engine.Core;

namespace Emberband.Engine.Scene;

/// <summary>
/// The one scene tree of the process, and the order of a frame. The steps that the layers above the scene take in it
/// stand in <see cref="FrameSteps"/>.
/// </summary>
public static class World
{
    static readonly List<SceneObject> doomed = [];

    /// <summary>Raised first in each frame: what a handler creates starts before it is first updated.</summary>
    public static event Action? FrameBegan;

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static SceneRoots RootList { get; } = new();

    /// <summary>Begins an empty world, with all static state as new. What an earlier world held is dropped unheard.</summary>
    public static void Start() => StaticState.Reset();

    public static void Step(float realDelta)
    {
        Time.BeginFrame(realDelta);
        FrameSteps.Begin();
        FrameBegan?.Invoke();
        FrameLoops.Start();
        FrameSteps.ReadInput();

        while (Time.NextFixedStep())
        {
            FrameSteps.BeforeFixedStep();
            FrameLoops.FixedUpdate();
            FrameSteps.AfterFixedStep();
        }
        FrameSteps.AfterFixedSteps(Time.ShareOfFixedStep);

        FrameLoops.Update();
        DelayedCall.UpdateAll();
        Routine.UpdateAll();
        FrameSteps.Move();

        FrameLoops.LateUpdate();
        FrameLoops.Start();
        RemoveDoomed();
        FrameSteps.LayOut();
    }

    /// <summary>Tells every behaviour that the end has come, then removes the objects, newest first.</summary>
    public static void Stop()
    {
        foreach (var behaviour in FindAll<Behaviour>(includeInactive: true))
            behaviour.Run(Hooks.Quit);

        foreach (var root in Enumerable.Reverse(RootList).ToArray())
            root.DestroyNow();
    }

    /// <summary>The first active object of that name, at any depth. A path such as "Body/Hand" goes on below it.</summary>
    public static SceneObject? Find(string path) =>
        path.Split('/', 2) is [var name, var rest]
            ? ActiveObjects().Where(o => o.Name == name).Select(o => o.Child(rest)).FirstOrDefault(o => o is not null)
            : ActiveObjects().FirstOrDefault(o => o.Name == path);

    public static SceneObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(o => o.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) => [.. ActiveObjects().Where(o => o.Tag == tag)];

    public static T? Find<T>()
        where T : class => ActiveObjects().Select(o => o.Get<T>()).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in RootList)
        {
            if (root.Active || includeInactive)
                root.CollectInChildren(found, includeInactive);
        }

        return found;
    }

    /// <summary>Every active object, parents before their children.</summary>
    public static IEnumerable<SceneObject> ActiveObjects()
    {
        var pending = new Stack<SceneObject>(Enumerable.Reverse(RootList));
        while (pending.TryPop(out var next))
        {
            if (!next.Active)
                continue;

            yield return next;
            for (var i = next.Children.Count - 1; i >= 0; i--)
                pending.Push(next.Children[i]);
        }
    }

    internal static void DestroyLater(SceneObject target) => doomed.Add(target);

    static void RemoveDoomed()
    {
        for (var i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();
    }
}
