using Emberband.Game.Core;
using Emberband.Game.Tables;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>Announces fallen heroes, one notice at a time.</summary>
public sealed class UIRoleDeath : Behaviour
{
    [Bound]
    public required SceneObject root,
        TipsGame;

    SceneObjectPoolComponent.Pool Pool => field ??= ClientEntry.SceneObjectPool.CreatePool(TipsGame, root);

    public void OnRoleDeath(DRRole hero, string name)
    {
        if (Pool.Get(root) is not { } notice)
            return;

        notice.Active = true;
        notice.Require<UIDeathInfo>().InitInfo(hero, name, Pool);
        Record.isdeath = true;
    }
}
