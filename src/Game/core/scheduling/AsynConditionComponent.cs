namespace Emberband.Game.Core;

/// <summary>Calls back once all conditions of a group hold in the same frame.</summary>
public sealed class AsynConditionComponent : IFrameworkComponent
{
    sealed class EndConditionInfo(
        List<(Func<bool> Holds, string Flag)> conditions,
        Action callback,
        object? owner,
        float timeout
    )
    {
        public readonly Action Callback = callback;
        public readonly object? Owner = owner;
        float curTime;

        public string? FirstUnmetFlag => conditions.Find(static condition => !condition.Holds()).Flag;

        public bool AdvanceAndEnds()
        {
            curTime += Time.RealDelta;
            return (timeout > 0 && curTime >= timeout) || CommonLib.ObjectIsDestory(Owner) || FirstUnmetFlag is null;
        }
    }

    readonly List<EndConditionInfo> groups = [];
    List<(Func<bool>, string)> _checkList = [];

    /// <summary>Adds a condition to the group that the next <see cref="EndCondition"/> closes.</summary>
    public void AddCondition(Func<bool> checkConditionFunc, string flag) => _checkList.Add((checkConditionFunc, flag));

    /// <summary>Starts polling the group. The callback also runs when the owner is gone or the time-out, if above 0, has passed in real time.</summary>
    public void EndCondition(Action allConditionFinalCallback, object? callbackOwner, float timeoutRemove = 0)
    {
        groups.Add(new EndConditionInfo(_checkList, allConditionFinalCallback, callbackOwner, timeoutRemove));
        _checkList = [];
    }

    /// <summary>Drops the owner's first group without calling back.</summary>
    public void ForceClearCondition(object? callbackOwner)
    {
        if (groups.Find(group => ReferenceEquals(group.Owner, callbackOwner)) is { } first)
            groups.Remove(first);
    }

    protected override void OnUpdate()
    {
        if (groups.Count == 0)
            return;
        foreach (var ended in groups.FindAll(static group => group.AdvanceAndEnds()))
        {
            groups.Remove(ended);
            Log.Guard(ended.Callback);
        }
    }
}
