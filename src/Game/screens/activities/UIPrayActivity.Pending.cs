/*
 * Gives UIPrayActivity a RefreshAward that does nothing when called.
 */
namespace Emberband.Game;

public sealed partial class UIPrayActivity
{
    public void RefreshAward() { }
}
