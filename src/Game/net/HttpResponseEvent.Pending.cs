/*
 * Declares an event whose values only its own class can set, and the empty message interface that
 * its PB property uses.
 */
namespace Emberband.Game
{
    public sealed class HttpResponseEvent : ClientEventArgsBase<HttpResponseEvent>
    {
        public int OpCode { get; private set; }
        public uint Action { get; private set; }
        public Google.Protobuf.IMessage? PB { get; private set; }
        public uint ErrorCode { get; private set; }
    }
}

namespace Google.Protobuf
{
    public interface IMessage;
}
