/*
 * Gives UITavern a GuidRefresh that ignores its ids.
 */
namespace Emberband.Game;

public sealed partial class UITavern
{
    public void GuidRefresh(List<int> heroIds) { }
}
