using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>Takes the bodies of one server module that arrive over TCP.</summary>
public abstract class BaseSCPacketHandler
{
    readonly Dictionary<uint, HandleInfo> _handleDict = [];
    readonly ThrottledLog unknownActions = new(Log.Error);

    delegate IMessage? HandleInfo(ResponseBody body);

    public virtual uint GetOpCode() => 0;

    /// <summary>Registers the module's actions with <c>AddHandle</c>.</summary>
    public virtual void InitActions() { }

    /// <summary>Data that does not parse throws, which drops the rest of its packet; the channel logs it.</summary>
    public IMessage? Handle(ResponseBody body)
    {
        if (_handleDict.TryGetValue(body.Action, out var call))
            return call(body);

        unknownActions.Write($"invalid actionId {body.Action} cmd:{body.CmdId}");
        return null;
    }

    protected void AddHandle(uint actionId, Action successCallBack) =>
        AddHandle<ResponseBody>(actionId, _ => successCallBack(), null);

    /// <param name="parser">Without one the data is ignored, and the callback gets null.</param>
    protected void AddHandle<T>(uint actionId, Action<T?> successCallBack, MessageParser<T>? parser)
        where T : class, IMessage<T> =>
        _handleDict[actionId] = body =>
        {
            var message = parser?.ParseFrom(body.Data);
            successCallBack(message);
            return message;
        };
}

/// <summary>A heartbeat's answer has done its work by arriving, so this module has no actions.</summary>
public sealed class HeartBeatHandler : BaseSCPacketHandler
{
    public static void OnServerHeartBeat(Brask.Proto.HeartBeat.HeartBeat beat) { }
}

/// <summary>The place for broadcasts, of which this client acts on none.</summary>
public sealed class BroadcastHandler : BaseSCPacketHandler;
