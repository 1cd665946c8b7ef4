/*
 * Holds one hero, set from outside. Interacting quiets his call for help and opens his card, whose
 * callback frees him and uses the cage up.
 */
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The cage that a new hero carries. Opening it shows the hero, who is the player's to keep.</summary>
public sealed class Rescue : WildHeroPoint
{
    Role[] held = [];

    public Role? RescueHero
    {
        get;
        set
        {
            field = value;
            // Kept in step with the property, since Held and Awaited read only this array; null
            // empties both.
            held = value is null ? [] : [value];
        }
    }

    public override IReadOnlyList<Role> Held => held;

    public override IEnumerable<int> Awaited => held.Select(hero => hero.GetActorTableID());

    public override void Interactive()
    {
        if (RescueHero is not { } hero)
            return;
        Hush();
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIShowRole,
            new Utils.UIParameter.UIShowRole
            {
                isbattle = true,
                RoleId = hero.GetActorTableID(),
                Ads = AD,
                _callBack = JoinTeam,
            }
        );
    }

    /// <summary>
    /// With no hero, Free skips the null but still plays its sound and uses the cage up.
    /// </summary>
    public void JoinTeam() => Free(RescueHero);
}
