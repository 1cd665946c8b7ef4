using System.Buffers;
using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberband.Game.Player;

/// <summary>
/// The bytes of a save file: one line of Base64 over a seal line and compact UTF-8 JSON. The seal holds a digest of
/// the JSON, so that damage is refused rather than read as another record; a save written before seals began is
/// plain JSON, and still loads.
/// </summary>
public static class SaveFormat
{
    const int DigestBytes = 8;

    /// <summary>Raised whenever a build changes the format in a way that an older build would not read rightly.</summary>
    public const int Version = 1;

    /// <summary>The seal's first bytes. A JSON text cannot start so.</summary>
    static ReadOnlySpan<byte> SealMark => "#sha256 "u8;

    static int SealLength => SealMark.Length + 2 * DigestBytes + 1;

    public static byte[] Encode(SaveData data)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(data, SaveJson.Default.SaveData);
        var sealedJson = new byte[SealLength + json.Length];
        SealMark.CopyTo(sealedJson);
        Digest(json).CopyTo(sealedJson.AsSpan(SealMark.Length));
        sealedJson[SealLength - 1] = (byte)'\n';
        json.CopyTo(sealedJson.AsSpan(SealLength));

        var bytes = new byte[Base64.GetMaxEncodedToUtf8Length(sealedJson.Length)];
        Base64.EncodeToUtf8(sealedJson, bytes, out _, out _);
        return bytes;
    }

    /// <summary>Members that the bytes lack keep their defaults, and unknown members are ignored.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a save, or not the save that was written.</exception>
    /// <exception cref="NewerSaveException">A newer game wrote the save.</exception>
    public static SaveData Decode(byte[] bytes, string file = "")
    {
        var json = Json(bytes);
        try
        {
            // Before anything else: a newer format may break the rules of ours, and is no damage.
            if (VersionOf(json) is var version and > Version)
                throw new NewerSaveException(file, version);
            RefuseWhatPlayCannotMake(json);
            var data = JsonSerializer.Deserialize(json, SaveJson.Default.SaveData) ?? throw new JsonException();
            return SaveLimits.FaultOf(data) is { } fault ? throw new InvalidDataException(fault) : data;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>The JSON of a save file, once its seal, if it has one, has been checked.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a save, or not the save that was written.</exception>
    public static byte[] Json(byte[] bytes)
    {
        var payload = new byte[Base64.GetMaxDecodedFromUtf8Length(bytes.Length)];
        var status = Base64.DecodeFromUtf8(bytes, payload, out _, out var length);

        // The decoder passes over white space; the game never writes any, so it can only be damage.
        if (status != OperationStatus.Done || Base64.GetMaxEncodedToUtf8Length(length) != bytes.Length)
            throw new InvalidDataException("The save is not one line of Base64.");

        var content = payload.AsSpan(0, length);
        if (!content.StartsWith(SealMark))
            return content.ToArray();

        var json = content.Length >= SealLength ? content[SealLength..] : [];
        if (
            content.Length < SealLength
            || content[SealLength - 1] != '\n'
            || !content[SealMark.Length..(SealLength - 1)].SequenceEqual(Digest(json))
        )
            throw new InvalidDataException("The save does not match its seal.");
        return json.ToArray();
    }

    /// <returns>The first bytes of the JSON's SHA-256, in lower-case hexadecimal digits.</returns>
    static byte[] Digest(ReadOnlySpan<byte> json) =>
        Encoding.ASCII.GetBytes(Convert.ToHexStringLower(Sha256.HashData(json)[..DigestBytes]));

    /// <returns>The version among the record's own members, which the game writes first; 0 where there is none.</returns>
    static int VersionOf(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isVersion = reader.ValueTextEquals(nameof(SaveData.FormatVersion));
            reader.Read();
            if (isVersion)
                return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var version) ? version : 0;
            reader.Skip();
        }
        return 0;
    }

    /// <summary>
    /// Reads the JSON through before a record is built of it, since a text or a list that no game can make could take
    /// the game's memory. The game never writes a null either, and one let in would only fail later, far from its cause.
    /// </summary>
    static void RefuseWhatPlayCannotMake(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        Span<int> items = stackalloc int[reader.CurrentState.Options.MaxDepth + 1];
        while (reader.Read())
        {
            var depth = reader.CurrentDepth;
            if (
                reader.TokenType
                    is not (JsonTokenType.EndArray or JsonTokenType.EndObject or JsonTokenType.PropertyName)
                && depth > 0
                && ++items[depth] > SaveLimits.ListItems
            )
                throw new JsonException($"A list at byte {reader.TokenStartIndex} is longer than any the game makes.");

            switch (reader.TokenType)
            {
                case JsonTokenType.StartArray or JsonTokenType.StartObject:
                    items[depth + 1] = 0;
                    break;
                case JsonTokenType.Null:
                    throw new JsonException($"There is a null at byte {reader.TokenStartIndex}.");
                case JsonTokenType.String
                or JsonTokenType.PropertyName when reader.ValueSpan.Length > SaveLimits.TextBytes:
                    throw new JsonException(
                        $"The text at byte {reader.TokenStartIndex} is longer than any the game makes."
                    );
            }
        }
    }
}

// One stray NaN must not make the whole game unsaveable, so named literals are allowed.
[JsonSourceGenerationOptions(
    IncludeFields = true,
    GenerationMode = JsonSourceGenerationMode.Metadata,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals
)]
[JsonSerializable(typeof(SaveData))]
[JsonSerializable(typeof(localStorageData))]
sealed partial class SaveJson : JsonSerializerContext;
