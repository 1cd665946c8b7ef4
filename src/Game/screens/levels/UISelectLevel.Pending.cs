/*
 * Accepts a random event and a flag, and acts on neither.
 */
namespace Emberband.Game;

public sealed partial class UISelectLevel
{
    public void InRandomEvent(RandomEventData model, bool opened) { }
}
