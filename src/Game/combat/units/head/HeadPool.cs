using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.Units;

/// <summary>
/// The heads of units that have left a battle, kept by template for the next unit to wear one. Monsters arrive and
/// fall all through a fight, each living longer than the time between young collections, so a new head for each
/// would pile up in the old generation until a full collection swept it.
/// </summary>
public static class HeadPool
{
    static readonly Dictionary<Template, Stack<BaseHeadContrl>> idle = [];

    /// <summary>The heads waiting, of every template.</summary>
    public static int Count => idle.Values.Sum(heads => heads.Count);

    /// <summary>A head as a new copy of the template would be, on the parent.</summary>
    public static BaseHeadContrl? Take(Template template, SceneObject parent)
    {
        if (idle.TryGetValue(template, out var heads))
        {
            while (heads.TryPop(out var head))
            {
                if (!head.IsAlive())
                    continue;

                head.Object.Renew(template.Prototype);
                head.Object.SetParent(parent, keepWorld: false);
                head.Object.Active = template.Prototype.Active;
                return head;
            }
        }

        return template.Instantiate(parent).Get<BaseHeadContrl>();
    }

    /// <summary>Keeps a head that its unit is done with, in a battle; elsewhere it goes with its unit.</summary>
    public static void Return(BaseHeadContrl head, Template template)
    {
        if (BattleEntityPool.ParkingRoot is not { } parking)
            return;

        if (!idle.TryGetValue(template, out var heads))
            idle[template] = heads = [];
        head.Object.Active = false;
        head.Object.SetParent(parking, keepWorld: false);
        heads.Push(head);
    }

    public static void Clear() => idle.Clear();
}
