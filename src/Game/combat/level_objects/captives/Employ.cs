/*
 * Asks for its hero once the camera comes near in a running battle, and keeps him when the
 * callback hands him over. Interacting then opens the hiring window, whose callback frees him into
 * the team.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A hero for hire.</summary>
public sealed class Employ : WildHeroPoint
{
    const float NearCreateDis = 20;

    [Bound]
    public int RoleID;

    [Bound]
    public SaveCommonPair costItem = new();

    bool heroIsRequested;
    Role? hero;

    public override bool IsEnableUpdate1S => true;

    public override IEnumerable<int> Awaited => [RoleID];

    public override void OnUpdate1S(float elapseSeconds)
    {
        // The flag, not the hero, blocks a second request, as further ticks may pass before he
        // arrives.
        if (heroIsRequested || !BattleIsRunning || !CameraIsWithin(NearCreateDis))
            return;

        heroIsRequested = true;
        Battle.Instance.CreateWildRole(RoleID, Object.Position, Role.HeroType.Employ, arrived => hero = arrived);
    }

    public override void Interactive()
    {
        // Until the hero has arrived, interacting does nothing.
        if (hero is not null)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIEmployInfo,
                new Utils.UIParameter.UIEmployInfo
                {
                    employHero = hero,
                    costItem = costItem,
                    OnEmployCalLBack = OnEmployEvent,
                }
            );
    }

    public void OnEmployEvent() => Free(hero);
}
