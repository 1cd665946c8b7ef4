namespace Emberband.Game.Combat.Scene;

/// <summary>Burns a sprite away when A is pressed. It is for trying out the effect: A also steers.</summary>
public sealed class Dissolve : Behaviour
{
    /// <summary>The share that goes in each frame.</summary>
    [Bound]
    public float speed = 0.02f;

    [Bound]
    public required Material dissolveMat;

    [Bound]
    public required SpriteRenderer sp;

    float? dissoveVal;

    protected override void OnStart() => Stage.PrepareEffects(Effects.Dissolve);

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.A))
            (sp.Material, dissoveVal) = (dissolveMat, 0);

        dissoveVal += speed;
        if (dissoveVal is { } gone)
            sp.OwnMaterial.Wholeness = Maths.Clamp01(1 - gone);
    }
}

/// <summary>Dissolves all the sprites on and below its object.</summary>
public sealed class DissolveChange : Behaviour
{
    List<SpriteRenderer> renders = [];

    /// <param name="value">1 is whole and 0 is burnt away.</param>
    public void UpdateDissolvePower(float value)
    {
        foreach (var sprite in renders)
            sprite.OwnMaterial.Wholeness = value;
    }

    protected override void OnStart()
    {
        renders = Object.GetAllInChildren<SpriteRenderer>();
        // A level's scenery starts behind its loading view, where the driver's compiling holds up no frame of the fight.
        Stage.PrepareEffects(Effects.Dissolve);
    }
}

/// <summary>Dissolves its object's own sprite.</summary>
public sealed class DissolveMat : Behaviour
{
    public Material material => field ??= Object.Require<SpriteRenderer>().OwnMaterial;

    /// <inheritdoc cref="DissolveChange.UpdateDissolvePower"/>
    public void UpdateDissolvePower(float value) => material.Wholeness = value;

    protected override void OnStart() => Stage.PrepareEffects(Effects.Dissolve);
}
