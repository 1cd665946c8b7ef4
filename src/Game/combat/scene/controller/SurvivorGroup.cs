namespace Emberband.Game.Combat.Scene;

/// <summary>The object under which the heroes live.</summary>
public sealed class SurvivorGroup : Behaviour
{
    /// <summary>The heroes' mean height in the world. It keeps its last value without heroes and after the battle.</summary>
    public static float AverageY { get; private set; }

    protected override void OnUpdate()
    {
        var heroes = Object.Children;
        if (heroes.Count == 0 || Battle.Instance.IsGameOver)
            return;

        var y = 0f;
        for (var i = 0; i < heroes.Count; i++)
            y += heroes[i].Position.Y;
        AverageY = y / heroes.Count;
    }
}
