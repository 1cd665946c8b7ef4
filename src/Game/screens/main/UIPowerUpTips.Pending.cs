/*
 * Takes an old and a new power and does nothing.
 */
namespace Emberband.Game;

public partial class UIPowerUpTips
{
    public void UpdatePower(int oldPower, int newPower) { }
}
