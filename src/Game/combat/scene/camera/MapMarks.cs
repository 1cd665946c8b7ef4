using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// What the big map marks, so that a player finds them without combing the level: the exit, the stars and chests
/// still to take, and what a task of the level needs, its trees to fell while what is to be mended still lacks timber,
/// what is left to mend, the things that a story or the level's locked chest still asks for, and once they are
/// carried the one who asks for them, and, where every monster must fall, where monsters are still left; and the
/// levers, with each gate that they move, shut or open as it stands.
/// </summary>
public static class MapMarks
{
    public const string Exit = "Icon/exit";
    public const string Star = "Objects/star";
    public const string Chest = "Objects/chest-wooden";
    public const string Tree = "Icon/axe";
    public const string Mend = "Icon/hammer";
    public const string Monsters = "Icon/swords";
    public const string Lever = "Icon/lever";
    public const string ShutGate = "Icon/lock";
    public const string OpenGate = "Icon/unlock";

    /// <summary>One who asks for things in a story, once the band carries them all.</summary>
    public const string Teller = "Icon/talk";

    /// <summary>For a thing asked for whose own picture is not among the items' art.</summary>
    public const string Sought = "Icon/search";

    /// <summary>Each mark's place in the world and its picture.</summary>
    public static List<(Vector3 Where, string Icon)> Gather(Battle battle)
    {
        List<(Vector3, string)> marks = [.. battle.PassPoints.Select(exit => (exit.Position, Exit))];
        var points = World.FindAll<SceneCreatorPoint>();
        var asked = Asked(battle, points);
        foreach (var point in points)
        {
            if (point.ItemHeld is { } item && asked.Contains(item))
                marks.Add((point.GetPosition(), IconOf(item)));
            else if (point.HoldsAStar)
                marks.Add((point.GetPosition(), Star));
            else if (point.HoldsAChest)
                marks.Add((point.GetPosition(), Chest));
            else if (battle.MonstersAreSought && point.HoldsMonstersToDefeat)
                marks.Add((point.GetPosition(), Monsters));
        }
        foreach (var story in World.FindAll<DialoguePlot>())
            if (story.Wanted is { Count: > 0 } wanted && wanted.All(price => battle.HasItem(price.id, price.value)))
                marks.Add((story.GetPosition(), Teller));
        var asks = World.FindAll<Repair>().FindAll(repair => repair.IsAsked);
        if (asks.Exists(repair => repair.Cost.Any(price => battle.GetAllTypeItemCount(price.id) < price.value)))
            marks.AddRange(World.FindAll<CutTrees>().Select(tree => (tree.GetPosition(), Tree)));
        marks.AddRange(asks.Select(repair => (repair.GetPosition(), Mend)));
        foreach (var (lever, gates) in Levers())
        {
            marks.Add((lever.GetPosition(), Lever));
            foreach (var gate in gates)
                if (
                    !marks.Contains((gate.Object.Position, ShutGate))
                    && !marks.Contains((gate.Object.Position, OpenGate))
                )
                    marks.Add((gate.Object.Position, gate.Bars ? ShutGate : OpenGate));
        }
        return marks;
    }

    /// <summary>The levers in play that move gates still in the level, each with those gates.</summary>
    public static IEnumerable<(WordedSwitch Lever, List<BaseMechanisms> Gates)> Levers() =>
        from lever in World.FindAll<WordedSwitch>()
        where lever.IsAlive() && lever.Object.ActiveInHierarchy
        let gates = lever.parentMechanisms.FindAll(gate => gate.IsAlive() && GateGlance.IsGate(gate))
        where gates.Count > 0
        select (lever, gates);

    /// <summary>
    /// The items that the band still lacks of what is asked for: what a story waits to be paid, and the key of a locked
    /// chest that the exit waits for.
    /// </summary>
    static HashSet<int> Asked(Battle battle, List<SceneCreatorPoint> points)
    {
        HashSet<int> asked = [];
        foreach (var story in World.FindAll<DialoguePlot>())
        foreach (var price in story.Wanted)
            if (!battle.HasItem(price.id, price.value))
                asked.Add(price.id);
        foreach (var point in points)
            if (
                point.ChestHeld is { } box
                && box.Id == battle.NeedOpenBox
                && (ItemEntity.BoxOpenCondition)box.Condition == ItemEntity.BoxOpenCondition.CostItem
                && !battle.HasItem(box.NeedItem, box.NeedItemCount)
            )
                asked.Add(box.NeedItem);
        return asked;
    }

    /// <summary>The item's own picture, as its pick-up shows it.</summary>
    static string IconOf(int item) =>
        Utils.Table.Load<DRItems>(item) is { Icon.Length: > 0 } row && Sprite.Find("Item/" + row.Icon) is not null
            ? "Item/" + row.Icon
            : Sought;
}
