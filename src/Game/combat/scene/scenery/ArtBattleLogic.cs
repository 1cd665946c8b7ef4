namespace Emberband.Game.Combat.Scene;

/// <summary>Names the parts of a map of which the battle switches on the one for its difficulty. A map may lack some.</summary>
public sealed class ArtBattleLogic : Behaviour
{
    [Bound]
    public SceneObject? NormalLogicRoot;

    [Bound]
    public SceneObject? EliteLogicRoot;

    [Bound]
    public SceneObject? NightmareLogicRoot;

    [Bound]
    public SceneObject? EndlessLogicRoot;
}
