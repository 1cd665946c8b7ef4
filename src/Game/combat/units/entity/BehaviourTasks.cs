namespace Emberband.Game.Combat.Units;

/// <summary>The base of behaviour-tree steps that do something.</summary>
public class gameAction
{
    protected SceneObject? CacheTransform { get; set; }
}

/// <summary>The base of behaviour-tree steps that ask something.</summary>
public class gameConditional
{
    protected SceneObject? CacheTransform { get; set; }
}

/// <summary>The base of behaviour-tree steps made of other steps.</summary>
public class gameComposite;

public abstract class ActorAction : gameAction;

public abstract class ActorConditional : gameConditional;
