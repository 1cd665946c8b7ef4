using Emberband.Game.Core;

namespace Emberband.Game.Net;

/// <summary>A message sent by name was answered with an error code.</summary>
public sealed class DealErrorCodeEventArgs : ClientEventArgsBase<DealErrorCodeEventArgs>
{
    public uint ErrorCode { get; private set; }

    public static void Announce(uint errorCode) => ClientEntry.Event.Fire(null, Create().SetErrorCode(errorCode));

    public DealErrorCodeEventArgs SetErrorCode(uint errorCode)
    {
        ErrorCode = errorCode;
        return this;
    }
}
