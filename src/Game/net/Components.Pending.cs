namespace Emberband.Game;

public sealed partial class FrameworkPacketHandler : IFrameworkComponent;

public sealed partial class SocketComponent : IFrameworkComponent;

public sealed partial class GameHttpComponent : IFrameworkComponent;

public sealed partial class BroadcastChannelManager : IFrameworkComponent;

public sealed partial class HandlerComponent : IFrameworkComponent;

public sealed partial class ProcedureConnectServer : LogicProcedureBase;
