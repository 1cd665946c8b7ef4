namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Shows an object for as long as the leader stands here.</summary>
public sealed class EnterTriggerShowObject : BaseInteractive
{
    [Bound]
    public required SceneObject relationObject;

    public override void Interactive() { }

    protected override void LeaderEnter() => relationObject.Active = true;

    protected override void LeaderExit() => relationObject.Active = false;
}
