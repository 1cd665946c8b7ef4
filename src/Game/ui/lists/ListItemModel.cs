namespace Emberband.Game.UI;

/// <summary>What one row of a list shows. The screen that fills the list builds and owns it.</summary>
public abstract class ListItemModel
{
    public int id;

    /// <summary>From 0, collapsed, to 1; changed only while the row is animated in or out.</summary>
    public float expandedAmount = 1;
}
