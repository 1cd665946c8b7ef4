/*
 * Builds the HTTP headers for request envelopes and posts them. Send serializes the envelope and
 * passes GenHeaders along as a callback, so the headers are written onto the request that the web
 * component creates. GenHeaders adds the envelope's own headers and leaves the content type and
 * bearer token to NetHttpComponent. HMACSHA1Text stands apart from that path.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;

namespace Emberband.Game.Net;

public static class GameHttpRequestUtils
{
    public const string HEADER_X_DATE = "X-Date";
    public const string HEADER_SOURCE = "Source";
    public const string HEADER_CONTENT_TYPE = "Content-Type";
    public const string HEADER_CONTENT_ENCODING = "Content-Encoding";
    public const string HEADER_UUID = "Requestuuid";
    public const string HEADER_PROTO_OPCODE = "Proto-OpCode";
    public const string HEADER_PROTO_ACTION = "Proto-Action";
    public const string HEADER_AUTHORIZATION = "Authorization";
    public const string HEADER_DATA_CONTENT_TYPE = "application/x-protobuf";
    public const string UTC_FORMAT_FLAG = "r";

    /// <summary>The server expects this although the body is not compressed.</summary>
    public const string HEADER_DATA_CONTENT_ENCODING = "gzip";

    public static string HEADER_DATA_SOURCE => NetSettings.SourceTag;

    /// <returns>The web request's serial id.</returns>
    public static int Send(string path, PBRequest data, string uuid) =>
        ClientEntry.WebRequest.Post(
            path,
            data.ToByteArray(),
            request => GenHeaders(request, uuid, data.CmdId, data.Action)
        );

    public static void GenHeaders(HttpRequestMessage request, string uuid, uint opcode, uint action)
    {
        // The "r" format prints "GMT" without converting the time, so the value must be in UTC
        // already.
        request.Headers.Add(HEADER_X_DATE, DateTime.UtcNow.ToString(UTC_FORMAT_FLAG));
        request.Headers.Add(HEADER_SOURCE, HEADER_DATA_SOURCE);
        request.Headers.Add(HEADER_UUID, uuid);
        request.Headers.Add(HEADER_PROTO_OPCODE, opcode.ToString(CultureInfo.InvariantCulture));
        request.Headers.Add(HEADER_PROTO_ACTION, action.ToString(CultureInfo.InvariantCulture));
        NetHttpComponent.GenHeaders(request);
        // Content-Encoding belongs to the content's headers; the request's own collection throws
        // on it. A request without content goes without it.
        request.Content?.Headers.Add(HEADER_CONTENT_ENCODING, HEADER_DATA_CONTENT_ENCODING);
    }

    /// <summary>
    /// Text and key are both taken as UTF-8, and the result is the raw 20-byte hash, not hex or
    /// Base64.
    /// </summary>
    public static byte[] HMACSHA1Text(string text, string key) =>
        HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text));
}
