using Emberband.Game.Combat.LevelObjects;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// What the big map marks, so that a player finds them without combing the level: the exit, the stars and chests
/// still to take, and what a task of the level needs, its trees to fell, what is left to mend and, where every monster
/// must fall, where monsters are still left.
/// </summary>
public static class MapMarks
{
    public const string Exit = "Icon/exit";
    public const string Star = "Objects/star";
    public const string Chest = "Objects/chest-wooden";
    public const string Tree = "Icon/axe";
    public const string Mend = "Icon/hammer";
    public const string Monsters = "Icon/swords";

    /// <summary>Each mark's place in the world and its picture.</summary>
    public static List<(Vector3 Where, string Icon)> Gather(Battle battle)
    {
        List<(Vector3, string)> marks = [.. battle.PassPoints.Select(exit => (exit.Position, Exit))];
        foreach (var point in World.FindAll<SceneCreatorPoint>())
        {
            if (point.HoldsAStar)
                marks.Add((point.GetPosition(), Star));
            else if (point.HoldsAChest)
                marks.Add((point.GetPosition(), Chest));
            else if (battle.MonstersAreSought && point.HoldsMonstersToDefeat)
                marks.Add((point.GetPosition(), Monsters));
        }
        marks.AddRange(World.FindAll<CutTrees>().Select(tree => (tree.GetPosition(), Tree)));
        marks.AddRange(
            World.FindAll<Repair>().Where(repair => repair.IsPending).Select(repair => (repair.GetPosition(), Mend))
        );
        return marks;
    }
}
