using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberband.Game.Player;

/// <summary>Writes an absent record as a freshly built one: the save format has no null.</summary>
sealed class BlankWhenNull<T> : JsonConverter<T>
    where T : class, new()
{
    readonly T blank = new();

    public override bool HandleNull => true;

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(ref reader, options);

    public override void Write(Utf8JsonWriter writer, T? value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value ?? blank, options);
}
