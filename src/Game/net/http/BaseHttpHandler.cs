using Brask.Proto;
using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>Turns the answers of one server module into messages, callbacks and events.</summary>
public abstract class BaseHttpHandler
{
    readonly Dictionary<uint, HandleInfo> _actionHandle = [];

    protected BaseHttpHandler() => Init();

    delegate IMessage? HandleInfo(ByteString messageData);

    public abstract int GetOpCode();

    public void Init() => OnInitAction();

    /// <returns>The parsed message; null for an unknown action, one without a message, or bad data.</returns>
    public IMessage? OnResponseSuccess(uint action, ByteString message)
    {
        if (!_actionHandle.TryGetValue(action, out var call))
        {
            Utils.Debugger.LogError($"class:{GetType().Name}  no handle action {action} ");
            return null;
        }

        var result = call(message);
        Announce(action, result, 0);
        return result;
    }

    public void OnResponseErrorCode(uint action, uint errorCode)
    {
        Announce(action, null, errorCode);
        Utils.Debugger.LogWarning(
            $"网络协议错误码警告，Opcode:{(OpCode)GetOpCode()}，action:{action}，errorCode:{(ErrorCode)errorCode}"
        );
    }

    /// <summary>Registers the module's actions with <c>AddAction</c>.</summary>
    protected abstract void OnInitAction();

    /// <summary>For an action whose data is ignored.</summary>
    protected void AddAction(uint action, Action? responseFunc) =>
        _actionHandle[action] = _ =>
        {
            responseFunc?.Invoke();
            return null;
        };

    /// <param name="responseFunc">Gets null when the data does not parse.</param>
    protected void AddAction<T>(uint action, Action<T?>? responseFunc)
        where T : class, IMessage<T>, new() => _actionHandle[action] = data => Call(data, responseFunc);

    static T? Call<T>(ByteString data, Action<T?>? responseFunc)
        where T : class, IMessage<T>, new()
    {
        var message =
            new T().Descriptor.Parser.TryParse(data.Span, error => $"协议严重解析错误 {error} {typeof(T).Name}") as T;
        try
        {
            responseFunc?.Invoke(message);
        }
        catch (Exception exception)
        {
            Utils.Debugger.LogError($"协议回调函数错误{typeof(T).Name}\n {exception} ");
        }

        return message;
    }

    void Announce(uint action, IMessage? message, uint errorCode) =>
        ClientEntry.Event.Fire(null, HttpResponseEvent.Create().Set(GetOpCode(), action, message, errorCode));
}
