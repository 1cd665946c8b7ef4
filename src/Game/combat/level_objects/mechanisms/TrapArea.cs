using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Ground that afflicts whoever stands on it, or air that narrows the leader's view.</summary>
public class TrapArea : BaseMechanisms
{
    [Bound]
    public required TrapData data;

    /// <summary>How opaque a view trap's art is while the leader is in it.</summary>
    [Bound]
    public float EnterAlpha = 1;

    static readonly List<TrapArea> afflicting = [];

    public bool ViewTrap => data.trapType is TrapType.Blinding or TrapType.Sandstorm;

    /// <summary>
    /// The ground on the field now that afflicts whoever stands on it, as a list, so that the camera walks it in every
    /// frame without an enumerator. The air that narrows the view is no part of it.
    /// </summary>
    public static List<TrapArea> Afflicting => afflicting;

    LeaderWatch Watch => field ??= new(() => ChangeView(entering: true), () => ChangeView(entering: false));

    public override void Trigger() => Object.Active = true;

    public override void Click(bool on) => Object.Active = on;

    protected override void Init() => Object.Active = !WaitsForSwitch;

    protected override void OnEnable()
    {
        if (!ViewTrap)
            afflicting.Add(this);
    }

    protected override void OnDisable()
    {
        afflicting.Remove(this);
        Watch.Clear();
    }

    protected override void HeroEnter(Collider other)
    {
        if (ViewTrap)
            Watch.Enter(other);
        else
            other.Object.Get<Role>()?.EnterTrap(data);
    }

    protected override void HeroExit(Collider other)
    {
        if (ViewTrap)
            Watch.Exit(other);
        else
            other.Object.Get<Role>()?.ExitTrap(data.trapType);
    }

    protected override void MonsterEnter(Collider other)
    {
        if (!ViewTrap)
            other.Object.Get<Monster>()?.EnterTrap(data);
    }

    protected override void MonsterExit(Collider other) => other.Object.Get<Monster>()?.ExitTrap(data.trapType);

    void ChangeView(bool entering)
    {
        if (EnterAlpha < 1)
            ChangeAlpha(entering ? EnterAlpha : 1);
        Battle.Shown?.BlindingUpdate(entering, data.trapType);
    }

    void ChangeAlpha(float alpha)
    {
        foreach (var sprite in Object.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Color = sprite.Color with { A = alpha };
        foreach (var figure in Object.GetAllInChildren<Skeleton>(includeInactive: true))
            figure.Color = figure.Color with { A = alpha };
    }
}
