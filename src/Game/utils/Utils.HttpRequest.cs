/*
 * Works out where a message goes and passes it to the HTTP component. Game and platform messages
 * meet in Send, which has GetUrl join the address in a server table row to a path from the
 * matching route map. The two maps are static and shared by all senders: InitGamePath hands the
 * server's answer to the game one, and Reset replaces both. Chat messages use none of this and go
 * through Socket.
 */
using Brask.Proto;
using Brask.Proto.Path;
using Emberband.Game.Net;
using Emberband.Game.Tables;
using Google.Protobuf;
using BroadcastAction = Brask.Proto.Broadcast.Action;
using PathAction = Brask.Proto.Path.Action;

namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>Sends a message to a server module, at the address that the server table and the routes give.</summary>
    public static class HttpRequest
    {
        /// <summary>
        /// The server table row used for platform messages; the row for game messages is the
        /// account's current server id.
        /// </summary>
        const int PlatformServerId = 0;
        const uint LoginAction = 1;

        static PlatformRoutes _platformRouteMap = new();
        static GameRoutes _gameRouteMap = new();

        public enum ServerPathType
        {
            PLATFORM,
            GAME,
        }

        /// <summary>
        /// Asks the game routes only, so it tells nothing about the platform ones.
        /// </summary>
        public static bool IsInit => _gameRouteMap.Initialized;

        public static uint GetServerId() => ClientEntry.Global.AccountUserData.ServerId;

        public static uint GetRoleId() => ClientEntry.Global.AccountUserData.RoleId;

        public static uint GetAccountId() => ClientEntry.Global.AccountUserData.AccountId;

        /// <summary>Forgets the routes that the server gave.</summary>
        public static void Reset() => (_platformRouteMap, _gameRouteMap) = (new(), new());

        public static void InitGamePath(PathResponse pathResponse) => _gameRouteMap.InitGamePath(pathResponse);

        /// <summary>
        /// Writes a warning to the log and does nothing more, so any reaction to the error is up to
        /// the caller.
        /// </summary>
        public static void DealErrorCode(uint errorcode) => Debugger.LogWarning("Server Response Error " + errorcode);

        public static void SendGameMessage(OpCode opcode, uint action, IMessage? message) =>
            Send(ServerPathType.GAME, opcode, action, message);

        public static void SendPlatformMessage(OpCode opcode, uint action, IMessage? message) =>
            Send(ServerPathType.PLATFORM, opcode, action, message);

        public static void SendChatMessage(OpCode opcode, uint action, IMessage? message) =>
            Socket.SendChatMessage(opcode, action, message);

        static void Send(ServerPathType type, OpCode opcode, uint action, IMessage? message)
        {
            // Without a server row the message is dropped and an error logged. The caller gets
            // neither an exception nor a result to tell it so.
            if (GetUrl(type, opcode, action) is { } url)
                ClientEntry.HttpComponent.SendMessage(url, (uint)opcode, action, message);
            else
                Debugger.LogError($"The server table has no {type} server to send {opcode} {action} to.");
        }

        static string? GetUrl(ServerPathType type, OpCode opCode, uint action)
        {
            var isPlatform = type == ServerPathType.PLATFORM;
            GameHttpRouteMap routes = isPlatform ? _platformRouteMap : _gameRouteMap;
            // The server id is read at each send, so a change of server counts from the next
            // message on.
            var server = Table.Load<DRServerConfig>(isPlatform ? PlatformServerId : (int)GetServerId());
            return server is null ? null : server.Url + routes.GetPath(opCode, action);
        }

        public static class Broadcast
        {
            /// <summary>
            /// Goes to the game server, with null because the request carries no content.
            /// </summary>
            public static void RequestGetBroadcastConfig() =>
                SendGameMessage(OpCode.ServerRegister, (uint)BroadcastAction.GetBroadcastServiceConfig, null);

            /// <summary>This client has no chat, and so nothing to ask.</summary>
            public static void RequestGetChatServiceConfig() { }
        }

        sealed class PlatformRoutes : GameHttpRouteMap
        {
            protected override void FillStaticRoute() => _Map[(OpCode.Account, LoginAction)] = "/platform";
        }

        sealed class GameRoutes : GameHttpRouteMap
        {
            /// <summary>
            /// Asking for the paths is itself a game message and needs a path before the server has
            /// given any, so this one is fixed in code.
            /// </summary>
            protected override void FillStaticRoute() => _Map[(OpCode.Path, (uint)PathAction.GetPath)] = "/main";
        }
    }
}
