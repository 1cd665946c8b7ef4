namespace Emberband.Game.Player;

/// <summary>An unlocked scroll, as the row of the level it has reached.</summary>
public sealed class SaveMagicScroll(int id)
{
    public int MagicScrollID = id;

    public SaveMagicScroll()
        : this(0) { }

    public void SetID(int id) => MagicScrollID = id;
}
