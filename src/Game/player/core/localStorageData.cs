namespace Emberband.Game.Player;

/// <summary>The record of <c>StorageComonent</c>, kept apart from the save.</summary>
public sealed class localStorageData
{
    public string PlayerName = "Test";
}
