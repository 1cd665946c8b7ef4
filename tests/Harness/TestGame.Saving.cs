namespace Emberband.Harness;

public sealed partial class TestGame
{
    /// <summary>What a restart at this moment would load.</summary>
    public SaveData SaveOnDisk => SaveFormat.Decode(File.ReadAllBytes(Path.Combine(Host.DataFolder, "gameData.json")));
}
