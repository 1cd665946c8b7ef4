using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

/// <summary>
/// While something in the level waits to be mended, counts what the band carries of what mending it takes, as
/// "Timber 1/3", so that a task the level sets shows how far along it is. It goes once the task is done.
/// </summary>
public sealed class LevelTaskCount : ComponentBase
{
    /// <summary>Shown while a task runs.</summary>
    [Bound]
    public required SceneObject Shown;

    [Bound]
    public required Image TaskIcon;

    [Bound]
    public required Text TaskLabel;

    List<Repair> tasks = [];
    Repair? shownTask;
    int shownCarried = -1;

    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (Battle.Shown is not { } battle)
            return;

        var task = tasks.Find(repair => repair.IsAlive() && repair.IsPending && repair.Cost.Count > 0);
        Shown.Active = task is not null;
        if (task is null)
            return;

        // Counted in every frame, so by index: walked as a read-only list, the costs would box an enumerator.
        var (costs, carried) = (task.Cost, 0);
        for (var i = 0; i < costs.Count; i++)
            carried += Math.Min(battle.GetAllTypeItemCount(costs[i].id), costs[i].value);
        if (task == shownTask && carried == shownCarried)
            return;

        (shownTask, shownCarried) = (task, carried);
        var first = TableRows.Expect<DRItems>(task.Cost[0].id);
        TaskIcon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(first, nameof(DRItems.Icon));
        TaskLabel.Value = Label(battle, task.Cost);
    }

    /// <summary>Apart from the frame's count, whose every frame would otherwise make the closure over the battle.</summary>
    static string Label(Battle battle, IReadOnlyList<SaveCommonPair> costs) =>
        string.Join("   ", costs.Select(cost => Count(battle, cost.id, cost.value)));

    protected override void CpnStart()
    {
        tasks = World.FindAll<Repair>();
        Shown.Active = false;
    }

    static string Count(Battle battle, int id, int needed) =>
        $"{Utils.Text.GetLanguageText(TableRows.Expect<DRItems>(id).Name)} {Math.Min(battle.GetAllTypeItemCount(id), needed)}/{needed}";
}
