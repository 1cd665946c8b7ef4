namespace Emberband.Game.Player;

/// <summary>Who the player is to the online servers.</summary>
public sealed class AccountUserData : IGlobalData
{
    uint serverId;
    uint accountId;
    uint roleId;

    public uint ServerId
    {
        get => serverId;
        set => Change(out serverId, value);
    }

    public uint AccountId
    {
        get => accountId;
        set => Change(out accountId, value);
    }

    public uint RoleId
    {
        get => roleId;
        set => Change(out roleId, value);
    }

    /// <summary>Forgets the ids without a notice.</summary>
    public void clear() => serverId = accountId = roleId = 0;

    void Change(out uint id, uint value)
    {
        id = value;
        Announce(this);
    }
}
