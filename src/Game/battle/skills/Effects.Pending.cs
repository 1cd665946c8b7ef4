/*
 * Declares the bound settings of the effect classes: animation names, hit effects, sprites and
 * timings. They hold data and no logic; the behaviour that reads them belongs to the Effect
 * classes, most of which derive from Effect directly or through a class such as FlyKnifeEffect.
 */
namespace Emberband.Game;

public partial class Effect
{
    /// <summary>
    /// The binding name is spelled out because it differs from the field's name, so renaming the
    /// field leaves the binding as it is.
    /// </summary>
    [Bound("hitRotation")]
    public bool SpinsOnHit;

    [Bound]
    public float EffectEventTime;

    [Bound]
    public string? DefaultOrient;
}

public partial class SkillTrapEffect
{
    /// <summary>
    /// One attribute covers the three fields in this declaration, so a field split off needs its
    /// own.
    /// </summary>
    [Bound]
    public string? skillTrapType,
        trapType,
        ExplodeEffRes;
}

public partial class SpEffectAnim
{
    [Bound]
    public string? IdleName,
        TriggerName;

    [Bound]
    public SpineAnimation? spine;
}

public partial class Ballistic : Effect
{
    [Bound]
    public string? HitEffectRes;
}

public partial class BowArrow : Effect
{
    /// <summary>
    /// Here destoryTime is text like its neighbour, so it must be parsed before it can serve as a
    /// number.
    /// </summary>
    [Bound]
    public string? HitEffectRes,
        destoryTime;
}

public partial class RayEffect : Effect;

public partial class ColliderEffect : Effect;

public partial class FlyKnifeEffect : Effect
{
    /// <summary>
    /// Starts as an empty list, so a loop over it works when nothing is bound.
    /// </summary>
    [Bound]
    public List<SceneObject> Knifes = [];

    [Bound]
    public float intervalTime;
}

public partial class SpFlyKnife : FlyKnifeEffect;

public partial class Knife : Behaviour;

public partial class SkillBomb : Behaviour;

public partial class SpRotationKnife : Effect
{
    [Bound]
    public List<Knife> knifeList = [];

    [Bound]
    public SceneObject? RotRoot;

    [Bound]
    public float radius,
        Rotspeed;
}

public partial class SpTrap : Effect
{
    [Bound]
    public string? type,
        dmgIntarval,
        InitAnimName,
        StartAnimName,
        LoopAnimName;

    [Bound]
    public SpineAnimation? spineCtrl;
}

public partial class CircleWarning : Effect
{
    /// <summary>
    /// RectWarning and SectorWarning inherit these two sprites. Either may be null.
    /// </summary>
    [Bound]
    public SpriteRenderer? OutsideSp,
        InsideSp;
}

public partial class RectWarning : CircleWarning;

public partial class SectorWarning : CircleWarning;

public partial class AttributeEffect : Effect
{
    [Bound]
    public List<Sprite> AttributeSpriteList = [];

    [Bound]
    public SpriteRenderer? sprite;

    [Bound]
    public Text? label;
}
