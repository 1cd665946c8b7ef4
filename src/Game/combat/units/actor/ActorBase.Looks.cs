namespace Emberband.Game.Combat.Units;

public abstract partial class ActorBase
{
    /// <summary>The reasons for which a unit is translucent. It is solid again when none is left.</summary>
    public const int SneakMask = 1,
        DodgeMask = 2,
        GhostMask = 4;

    protected const float FaintAlpha = 0.2f;

    const float ResizeSeconds = 0.5f;
    const float FlashStrength = 0.7f;
    const float FlashSeconds = 0.1f;
    const float RedFlashSeconds = 0.05f;

    bool EnableAnimLoop = true;
    int SpineTransMask;
    Tween? flash;

    // A unit flashes at every blow, so the flash's two tweens are made once, for the figure that it last flashed, and
    // played again at each blow.
    Skeleton? flashed;
    Action<float>? setFlash;
    Action? fadeFlash;
    Tween? whitening;
    Tween? clearing;
    Tween? resizing;

    public float ActorOriginalSize { get; private set; } = 1;

    /// <summary>The unit's x scale as a whole number: 1 or -1 by the way that it faces.</summary>
    public int FlipNum => (int)Object.LocalScale.X;

    /// <summary>Turns towards a point at once, even while the facing is locked.</summary>
    public void SetFlip(Vector2 target) => autoFlip?.SetFlip(target);

    public void LockFlip(bool locked) => autoFlip?.IsLock(locked);

    /// <summary>Freezes the unit in its pose, or lets it move on.</summary>
    public void EnableAnimation(bool enable)
    {
        if (EnableAnimLoop == enable)
            return;

        EnableAnimLoop = enable;
        anim?.Enabled = enable;
        autoFlip?.Enabled = enable;
    }

    /// <summary>Grows or shrinks to a multiple of the normal size; 0 stands for 1.</summary>
    public void ChangeSize(float size)
    {
        var target = ActorOriginalSize * (size == 0 ? 1 : size);
        var dir = Object.LocalScale.X > 0 ? 1 : -1;
        autoFlip?.SetOriginalSize(target);
        LockFlip(true);
        resizing?.Kill();
        resizing = Object
            .TweenScale(new Vector3(target * dir, target, 1), ResizeSeconds)
            .OnComplete(() => LockFlip(false));
    }

    public void ChangeSpineTransparent(bool transparent, int mask, float alpha = FaintAlpha)
    {
        if (transparent)
            SpineAnim?.Color = Color.White.WithAlpha(alpha);
        else if (SpineTransMask == mask)
            SpineAnim?.Color = Color.White;
        SpineTransMask = transparent ? SpineTransMask | mask : SpineTransMask & ~mask;
    }

    /// <summary>The white flash of being hit: the figure whitens, and then stays clear for as long.</summary>
    public void HurtChangeFillColor() =>
        Flash(ref whitening, FlashStrength, fadeFlash ??= () => Flash(ref clearing, 0, null));

    /// <summary>Whitens the figure from nothing up to a strength, with the tween kept to be played again.</summary>
    void Flash(ref Tween? kept, float strength, Action? then)
    {
        if (SpineAnim is not { } skeleton)
            return;

        flash?.Kill();
        flashed = skeleton;
        if (kept is null)
            kept = Tween
                .Value(0, strength, FlashSeconds, setFlash ??= phase => flashed!.Flash = phase)
                .OwnedBy(Object)
                .OnComplete(then);
        else
            kept.Restart();
        flash = kept;
    }

    public Color GetDefaultColor() => Color.White;

    public void HurtShake() => TweenColor(Color.Red, RedFlashSeconds);

    /// <summary>Fades to a colour and back again.</summary>
    public void TweenColor(Color toColor, float useTime) => SpineAnim?.Blink(toColor, GetDefaultColor(), useTime);

    public void FadeToColor(Color toColor, float useTime, Action? callback = null) =>
        SpineAnim?.TweenColor(toColor, useTime).OnComplete(callback);

    /// <summary>Keeps the unit facing a point; zero lets it face the way it walks.</summary>
    protected void FaceTowards(Vector2 point) => autoFlip?.SetTarget(point);
}
