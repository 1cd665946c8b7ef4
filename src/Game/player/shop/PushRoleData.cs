namespace Emberband.Game.Player;

/// <summary>One card of the pushed hero offer.</summary>
public sealed class PushRoleData
{
    /// <summary>A <c>CurrencyType</c>.</summary>
    public int getType;
    public float Price;
    public int RoleId;
}
