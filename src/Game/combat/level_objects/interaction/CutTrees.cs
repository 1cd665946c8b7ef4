namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The mark on a tree that may be felled.</summary>
public sealed class CutTrees : BaseInteractive
{
    [Bound]
    public Tree? tree;

    public override void Interactive()
    {
        if (tree is null)
            return;

        tree.BeCutDown();
        UseUp();
    }
}
