namespace Emberband.Game.Net;

public readonly record struct SocketParams(string Ip, int Port, string Name);

/// <param name="IpAddress">Numeric; host names are not resolved.</param>
public sealed record NetSocketConnectParam(string SocketName, string IpAddress, int Port)
{
    public override string ToString() => $"{SocketName}-{IpAddress}:{Port}";
}
