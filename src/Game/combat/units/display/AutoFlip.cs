namespace Emberband.Game.Combat.Units;

/// <summary>Turns a unit towards its target or the way that it walks, by mirroring it. At rest it looks about.</summary>
public sealed class AutoFlip : Behaviour
{
    /// <summary>A unit that moves less than this between two looks is standing.</summary>
    const float StandingDrift = 0.02f;

    /// <summary>1 for art that faces right, -1 for art that faces left.</summary>
    [Bound]
    public int InitDir = 1;

    [Bound]
    public bool IsStop;

    /// <summary>The least and the most seconds between two looks. Each unit draws its own, so a crowd never turns as one.</summary>
    [Bound]
    public Vector2 Sensitivity = new(0.15f, 0.4f);

    /// <summary>The least and the most seconds between two idle turns; 0 for none.</summary>
    [Bound]
    public Vector2 FlipFrequency = new(1, 7);

    /// <summary>Children that are mirrored back, so that they read the right way round.</summary>
    [Bound]
    public List<SceneObject> NotFlipList = [];

    [Bound]
    public SceneObject? noFlipRoot;

    float ActorOriginalSize = 1;
    float tempX;
    float nextTime;
    bool lockFlip;

    /// <summary>The point to face; zero for none.</summary>
    public Vector2 Target { get; private set; }

    public void SetOriginalSize(float size) => ActorOriginalSize = size;

    public void IsLock(bool locked) => lockFlip = locked;

    public void SetTarget(Vector2 target) => Target = target;

    /// <summary>Turns towards a point at once, whatever the lock.</summary>
    public void SetFlip(Vector2 target) => Face(target.X - Object.Position.X);

    protected override void OnWake()
    {
        noFlipRoot ??= Object.Child("ActorSortRoot/NoFlipRoot");
        NotFlipList = [.. NotFlipList, .. new[] { Object.Child("HangPoint"), noFlipRoot }.OfType<SceneObject>()];
    }

    protected override void OnStart()
    {
        tempX = Object.Position.X;
        Every(0, Chance.Range(Sensitivity.X, Sensitivity.Y), UpdateFacing);
    }

    void UpdateFacing()
    {
        var moved = Object.Position.X - tempX;
        tempX = Object.Position.X;
        if (lockFlip || IsStop || !IsRunning)
            return;

        if (Target != Vector2.Zero)
            SetFlip(Target);
        else if (Math.Abs(moved) > StandingDrift)
            Face(moved);
        else if (FlipFrequency is { X: > 0, Y: > 0 } && Time.Now > nextTime)
            LookAbout();
    }

    void LookAbout()
    {
        nextTime = Time.Now + Chance.Range(FlipFrequency.X, FlipFrequency.Y);
        Face(Chance.Range(0, 2) == 1 ? -1 : 1);
    }

    /// <param name="side">Below 0 for left, above 0 for right.</param>
    void Face(float side)
    {
        if (side == 0)
            return;

        var mirror = Math.Sign(side) * InitDir;
        Rescale(Object, new Vector3(ActorOriginalSize * mirror, ActorOriginalSize, 1));
        foreach (var child in NotFlipList)
            Rescale(child, child.LocalScale with { X = MathF.CopySign(child.LocalScale.X, mirror) });
    }

    /// <summary>Most looks keep the side that the unit faces, and a scale that is set again re-places all below it.</summary>
    static void Rescale(SceneObject obj, Vector3 scale)
    {
        if (obj.LocalScale != scale)
            obj.LocalScale = scale;
    }
}
