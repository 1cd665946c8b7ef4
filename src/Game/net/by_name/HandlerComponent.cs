using System.Reflection;
using Emberband.Game.Core;
using Google.Protobuf;

namespace Emberband.Game.Net;

/// <summary>A class that derives directly from this has a public method for each type of message that it takes.</summary>
public abstract class HandlerBase;

/// <summary>Keeps one handler method for each message type, by the type's full name.</summary>
public sealed class HandlerComponent : IFrameworkComponent
{
    readonly Dictionary<string, HandlerAction> handlerActions = [];
    readonly ThrottledLog unhandled = new(Log.Error);

    /// <summary>Hands an answer to the client's registry.</summary>
    /// <returns>False when the client has none.</returns>
    public static bool TryDeliver(BuffMessage buff, out IMessage? message)
    {
        var registry = ClientEntry.MicroHandler;
        if (registry is null)
            ThrottledLog
                .Of(nameof(TryDeliver), Log.Error)
                .Write($"Message {buff.Name} is dropped: there is no handler registry.");

        message = registry?.call(buff.Name, buff.Data);
        return registry is not null;
    }

    public override void OnInitComponent() => RegisterHandlersOf(GameAssembly.Value);

    public void RegisterHandlersOf(Assembly assembly)
    {
        foreach (
            var type in assembly.GetTypes().Where(type => type.BaseType == typeof(HandlerBase) && !type.IsAbstract)
        )
            Register((HandlerBase)Activator.CreateInstance(type)!);
    }

    /// <returns>The parsed message; null when it has no handler or does not parse.</returns>
    public IMessage? call(string name, ByteString data)
    {
        if (handlerActions.TryGetValue(name, out var action))
            return action.call(data);

        unhandled.Write($"Message {name} not has handler");
        return null;
    }

    void Register(HandlerBase handler)
    {
        var owner = handler.GetType();
        foreach (var method in owner.GetMethods())
        {
            if (method.GetParameters() is not [var only] || !only.ParameterType.IsAssignableTo(typeof(IMessage)))
                continue;

            var descriptor = ((IMessage)Activator.CreateInstance(only.ParameterType)!).Descriptor;
            if (!handlerActions.TryAdd(descriptor.FullName, new(handler, method, descriptor)))
                Log.Warning(
                    $"Already exist packet type '{descriptor.FullName}', check '{owner.Name}' or '{owner.Name}'?."
                );
        }
    }
}
