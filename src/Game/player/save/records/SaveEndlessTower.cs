namespace Emberband.Game.Player;

/// <summary>The current run through the endless tower, and what outlasts runs.</summary>
public sealed class SaveEndlessTower
{
    /// <summary>The floor being fought; 0 between runs.</summary>
    public int CurLevel;
    public int MaxLevel;
    public int SceneIndex;
    public int MonsterGroupIndex;
    public int Token;
    public List<int> MonsterCards = [];
    public List<int> PowerCards = [];

    /// <summary>One "id_group_level_exp" for each group of blueprint boxes.</summary>
    public List<string> BlueprintLvInfo = [];

    public void PassLevel() => CurLevel++;

    public void AddCard(int cardId) => PowerCards.Add(cardId);

    /// <summary>Ends the run.</summary>
    public void ClearAll()
    {
        PowerCards.Clear();
        MonsterCards.Clear();
        CurLevel = SceneIndex = MonsterGroupIndex = Token = 0;
    }

    // A run carries on across days and holds no items, so these have nothing to change.
    public void Reset() { }

    public void UpdateItem(int id, int count) { }

    public void RewardLevelItem(IReadOnlyDictionary<int, int> items) { }
}
