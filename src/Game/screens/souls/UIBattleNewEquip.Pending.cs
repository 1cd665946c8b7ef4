/*
 * Declares a type separate from its namesake in Emberband.Game.Screens.Souls, with a ShowTip that
 * does nothing.
 */
namespace Emberband.Game;

public sealed partial class UIBattleNewEquip : ComponentBase
{
    public void ShowTip(bool next) { }
}
