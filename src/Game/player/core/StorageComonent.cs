/*
 * Keeps one localStorageData in memory and reads or writes it whole as JSON in the host's data
 * folder.
 */
using System.Text.Json;
using Emberband.Game.Core;

namespace Emberband.Game.Player;

/// <summary>A small plain-JSON store beside the save.</summary>
public sealed class StorageComonent : IFrameworkComponent
{
    const string OldSettingKey = "SaveData";

    public localStorageData Data = new();

    public string SaveFileName => Path.Combine(Framework.Host.DataFolder, "SaveData.dat");

    public void SaveGame()
    {
        File.WriteAllText(SaveFileName, JsonSerializer.Serialize(Data, SaveJson.Default.localStorageData));
        Log.Info("保存成功");
    }

    /// <summary>
    /// The file wins over the older settings entry, and a new file is written only when neither
    /// exists. Data taken from the settings entry reaches the file only at the next SaveGame.
    /// </summary>
    public void LoadGame()
    {
        Log.Info("SaveURL: " + SaveFileName);
        if (File.Exists(SaveFileName))
        {
            Data = Parse(File.ReadAllText(SaveFileName));
            Log.Info("读取成功");
            return;
        }

        Log.Info("没有存档文件");
        if (ClientEntry.Setting.HasSetting(OldSettingKey))
        {
            Data = Parse(ClientEntry.Setting.GetString(OldSettingKey, ""));
            Log.Info("读取旧档成功");
        }
        else
        {
            Log.Info("创建新存档");
            SaveGame();
        }
    }

    /// <summary>
    /// The JSON literal null yields a fresh record, while malformed text throws.
    /// </summary>
    static localStorageData Parse(string json) =>
        JsonSerializer.Deserialize(json, SaveJson.Default.localStorageData) ?? new();
}
