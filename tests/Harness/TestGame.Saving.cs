using System.Text;
using System.Text.Json.Nodes;
using Emberband.Game.Player;

namespace Emberband.Harness;

public sealed partial class TestGame
{
    string SavePath => Path.Combine(Host.DataFolder, "gameData.json");

    /// <summary>What a restart at this moment would load.</summary>
    public SaveData SaveOnDisk => SaveFormat.Decode(File.ReadAllBytes(SavePath));

    /// <summary>
    /// Where the player's record in memory differs from the file, as paths such as "bag.itemList[3].count": what a
    /// quit at this moment would lose. The clocks of the last save and of the time played are left out.
    /// </summary>
    public List<string> Unsaved()
    {
        var differences = new List<string>();
        Compare(
            Json(SaveFormat.Encode(ClientEntry.Global.saveData)),
            Json(File.ReadAllBytes(SavePath)),
            "",
            differences
        );
        return differences;
    }

    static JsonNode? Json(byte[] save) => JsonNode.Parse(SaveFormat.Json(save));

    static void Compare(JsonNode? kept, JsonNode? saved, string path, List<string> differences)
    {
        switch (kept, saved)
        {
            case (JsonObject one, JsonObject other):
                foreach (var key in one.Select(member => member.Key).Union(other.Select(member => member.Key)))
                {
                    var member = path.Length == 0 ? key : $"{path}.{key}";
                    if (member is not (nameof(SaveData.offlineTime) or "playerInfo.GameTime"))
                        Compare(one[key], other[key], member, differences);
                }
                break;
            case (JsonArray one, JsonArray other) when one.Count == other.Count:
                for (var i = 0; i < one.Count; i++)
                    Compare(one[i], other[i], $"{path}[{i}]", differences);
                break;
            default:
                if (!JsonNode.DeepEquals(kept, saved))
                    differences.Add(path);
                break;
        }
    }
}
