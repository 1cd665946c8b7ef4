using Emberband.Game.Core;
using Emberband.Game.Tables;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>
/// Announces fallen heroes, one notice at a time, in a place of their own in the top row, between the level's plate and
/// the purse: the field's names, crown and bars never lie there, and a notice that stood over the field would lie on
/// them in a boss fight that fills the view, or leave its place for the middle of the field to keep off them.
/// </summary>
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
