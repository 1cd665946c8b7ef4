namespace Emberband.Game.Combat.Units;

/// <summary>Tells one listener of the states that the animator on its object enters and leaves.</summary>
public sealed class AnimatorState : Behaviour
{
    public Action<int>? EnterStateCallBack { get; set; }
    public Action<int>? ExitStateCallBack { get; set; }

    protected override void OnWake()
    {
        var animator = Object.Require<Animator>();
        animator.Entered += state => EnterStateCallBack?.Invoke(state);
        animator.Exited += state => ExitStateCallBack?.Invoke(state);
    }
}
