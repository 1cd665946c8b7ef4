/*
 * Holds an OpenBattleVictory with an empty body, so calling it changes nothing.
 */
namespace Emberband.Game;

public sealed partial class UILevelInfor : LogicUIBase
{
    public void OpenBattleVictory() { }
}
