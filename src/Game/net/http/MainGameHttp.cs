using Brask.Proto;
using Emberband.Game.Core;

namespace Emberband.Game.Net;

/// <summary>Creates the handlers that are marked <see cref="HttpHandlerAttribute"/> and gives them to the HTTP client.</summary>
public sealed class MainGameHttp
{
    readonly List<BaseHttpHandler> _mainGameHttpHandlers = [];

    public void Init()
    {
        _mainGameHttpHandlers.AddRange(
            Utils
                .Attributes.GetTypesByAttributes<HttpHandlerAttribute>()
                .Select(Activator.CreateInstance)
                .OfType<BaseHttpHandler>()
        );
        RegisterHandle();
    }

    void RegisterHandle() =>
        _mainGameHttpHandlers.ForEach(handler => ClientEntry.HttpComponent.AddHttpListener(handler));
}

/// <summary>Takes the error answers that name no module.</summary>
[HttpHandler]
public sealed class OtherHandler : BaseHttpHandler
{
    public override int GetOpCode() => (int)OpCode.Error;

    protected override void OnInitAction() { }
}
