using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberband.Game.Player;

/// <summary>The bytes of a save file: one line of Base64 over compact UTF-8 JSON.</summary>
public static class SaveFormat
{
    public static byte[] Encode(SaveData data)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(data, SaveJson.Default.SaveData);
        var bytes = new byte[Base64.GetMaxEncodedToUtf8Length(json.Length)];
        Base64.EncodeToUtf8(json, bytes, out _, out _);
        return bytes;
    }

    /// <summary>Members that the bytes lack keep their defaults, and unknown members are ignored.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a save.</exception>
    public static SaveData Decode(byte[] bytes)
    {
        try
        {
            var json = Convert.FromBase64String(Encoding.ASCII.GetString(bytes));
            RefuseNulls(json);
            return JsonSerializer.Deserialize(json, SaveJson.Default.SaveData) ?? throw new JsonException();
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    // The game never writes a null, and one that was let in would only fail later, far from its cause.
    static void RefuseNulls(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
            if (reader.TokenType == JsonTokenType.Null)
                throw new JsonException($"There is a null at byte {reader.TokenStartIndex}.");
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
