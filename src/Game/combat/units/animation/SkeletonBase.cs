/*
 * Setting ActionType picks a clip by the action's number, starts it on SpineAnim and raises
 * IsPlaying, which the puppet's Completed event lowers again. That event is heard only between
 * OnEnable and OnDisable. Facing, shaking and tinting act on the same skeleton and leave the
 * action as it is.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>An entity whose figure has one clip for each of a fixed set of actions.</summary>
public abstract class SkeletonBase : ActorEntity
{
    const float HurtSeconds = 0.5f;

    /// <summary>
    /// Indexed by the value of ActType, so the order here must match that enum: walk is 1 and plays
    /// "zou".
    /// </summary>
    static readonly string[] animNames = ["dj", "zou", "pao", "sw", "gj1", "gj2", "gj3", "zz"];
    static readonly Vector2 HurtJolt = new(0.2f);

    [Bound]
    public Skeleton? SpineAnim;

    [Bound]
    public float ScaleX = 0.5f;

    public enum ActType
    {
        idle = 0,
        walk = 1,
        run = 2,
        die = 3,
        atk1 = 4,
        atk2 = 5,
        atk3 = 6,
        skill = 7,
    }

    public enum AiType
    {
        Normal = 0,
        Battle = 1,
        Passvie = 99,
    }

    /// <summary>Setting it plays the action's clip.</summary>
    public ActType ActionType
    {
        get;
        set
        {
            // Without a skeleton the assignment is dropped, and ActionType and IsPlaying keep
            // their old values.
            if (SpineAnim is null)
                return;

            (field, IsPlaying) = (value, true);
            // Death alone does not repeat. Other clips go on until the next action, even though
            // IsPlaying falls at their first end.
            SpineAnim.Loop = value != ActType.die;
            SpineAnim.Clip = animNames[(int)value];
        }
    }

    /// <summary>True from the start of an action until its clip first ends; idling never ends.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsAnimationComplete => SpineAnim?.Puppet.IsComplete ?? true;
    public bool IsFaceLeft { get; private set; }
    public bool isDead { get; private set; }
    public bool isDelete { get; private set; }

    public void ToLeft() => Face(left: true);

    public void ToRight() => Face(left: false);

    public void HurtShake()
    {
        if (SpineAnim?.Object is not { } figure)
            return;

        TweenColor(Color.Red, HurtSeconds / 2);
        // Puts the figure back at local zero rather than where it stood, so it must not have an
        // offset of its own.
        figure.Shake(HurtJolt, HurtSeconds).OnComplete(() => figure.LocalPosition = Vector3.Zero);
    }

    public Color GetDefaultColor() => Color.White;

    public void TweenColor(Color toColor, float useTime) => SpineAnim?.Blink(toColor, GetDefaultColor(), useTime);

    public void FadeToColor(Color toColor, float useTime, Action? callback = null) =>
        SpineAnim?.TweenColor(toColor, useTime).OnComplete(callback);

    public virtual void OnDead() => isDead = isDelete = true;

    protected override void OnEnable() => SpineAnim?.Puppet.Completed += OnClipCompleted;

    protected override void OnDisable() => SpineAnim?.Puppet.Completed -= OnClipCompleted;

    /// <summary>
    /// The &amp;= can only lower the flag: the end of the idle clip leaves it as it was, and that
    /// of any other clip clears it.
    /// </summary>
    void OnClipCompleted(string clip) => IsPlaying &= clip == animNames[(int)ActType.idle];

    void Face(bool left)
    {
        IsFaceLeft = left;
        // Mirrors by the sign of X, whose size is taken from ScaleX and not from the current
        // scale; Y and Z stay.
        SpineAnim?.Object.LocalScale = SpineAnim.Object.LocalScale with { X = left ? -ScaleX : ScaleX };
    }
}
