/*
 * Holds the player's level and money; each setter stores its value and then queues a notice of the
 * whole object, even if nothing changed.
 */
namespace Emberband.Game.Player;

public sealed class PlayerData : IGlobalData
{
    public int Level
    {
        get;
        set
        {
            field = value;
            Announce(this);
        }
    } = 1;

    /// <summary>Never below 0.</summary>
    public int Money
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Announce(this);
        }
    } = 1000;
}
