using Emberband.Game.Tables;

namespace Emberband.Game.Guidance;

/// <summary>A group of triggers that offer one step at each waking, the most important first.</summary>
public sealed class GuidePriority : Behaviour
{
    /// <summary>When none are given, those on its own object.</summary>
    [Bound]
    public List<GuideTrigger> triggers = [];

    /// <returns>The unfinished step of the highest priority, the first of equals; 0 when there is none.</returns>
    public int GetPriorityGuide()
    {
        if (triggers.Count == 0)
            triggers.AddRange(Object.GetAllInChildren<GuideTrigger>(true).Where(trigger => trigger.Object == Object));

        var steps = triggers.Select(trigger => trigger.IfAlive()?.table).OfType<DRGuide>();
        return steps.Where(step => step.Priority >= 0).MaxBy(step => step.Priority)?.Id ?? 0;
    }
}
