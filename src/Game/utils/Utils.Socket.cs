/*
 * Packs an opcode, an action number and an optional protobuf message into a packet and hands it to
 * one of the connections that ClientEntry.Global holds. The send methods share CreatePacket and
 * differ only in the connection they pick, so a change to the packing reaches them together. They
 * return nothing, so a caller cannot tell from them whether a packet left.
 */
using Brask.Proto;
using Brask.Proto.Broadcast;
using Emberband.Game.Net;
using Google.Protobuf;
using BroadcastAction = Brask.Proto.Broadcast.Action;

namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>Sends over the hub's connections. Where one is missing or down, nothing is sent.</summary>
    public static class Socket
    {
        public static CSPacket CreatePacket(OpCode opcode, uint action, IMessage? message) =>
            new(new PBRequest().Fill((uint)opcode, action, message));

        /// <summary>
        /// The null-conditional call skips its arguments too, so without a connection no packet is
        /// even built.
        /// </summary>
        public static void SendGameMessage(OpCode opcode, uint action, IMessage? message) =>
            ClientEntry.Global.SocketMain?.Send(CreatePacket(opcode, action, message));

        public static void SendBattleMessage(OpCode opcode, uint action, IMessage? message) =>
            ClientEntry.Global.SocketBattle?.Send(CreatePacket(opcode, action, message));

        public static void SendChatMessage(OpCode opcode, uint action, IMessage? message) =>
            ClientEntry.Global.ChatSocket?.Send(CreatePacket(opcode, action, message));

        public static class RegisterBroadCast
        {
            /// <summary>
            /// Null channels become an empty list, because adding a null sequence to the repeated
            /// field would throw; the request is then still sent, naming no channels.
            /// </summary>
            public static void Register(IEnumerable<string>? channels) =>
                SendGameMessage(
                    OpCode.ServerRegister,
                    (uint)BroadcastAction.RegisterBroadcastService,
                    new RegisterBroadcastServiceRequest { InChannels = { channels ?? [] } }
                );
        }
    }
}
