/*
 * Keeps the state of an endless tower run in the save, and the blueprints unlocked for good beside
 * it. A floor is chosen in battleData first, then its monsters are rolled; after a win
 * PassEndLessTower comes before UpdateMaxTowerLevel, which reads the level already moved on. Cards
 * and blueprints are drawn by quality first and then by id. The growth of blueprint boxes is held
 * as text entries, one per box group, which BlueprintProgress finds and UpdateBlueprintLevelInfo
 * rewrites. Except for ClearEndlessData, saving is left to the caller.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    public SaveEndlessTower EndlessTower => saveData.endlessTower;

    public void UpdateCurTowerLevel(int level) => EndlessTower.CurLevel = level;

    /// <summary>Rolls the monster group and the monster cards of the floor about to be fought in this scene.</summary>
    public void UpdateEndlessTowerRandomInfo(int index)
    {
        var floor = battleData.CurEndLessTower ?? throw new InvalidOperationException("No floor has been chosen.");
        EndlessTower.SceneIndex = index;
        EndlessTower.MonsterGroupIndex = Utils.RandomListIndex(floor.MonsterGroup);
        // Two numbers are a range whose upper end is left out, so 2 and 4 give 2 or 3 cards. A
        // single number is the exact count, and an empty list gives 0.
        var cards = floor.MonsterCardNum is [var least, var beyond, ..]
            ? Utils.RandomInt(least, beyond)
            : floor.MonsterCardNum.FirstOrDefault();
        EndlessTower.MonsterCards = Utils.NoRepeatRandom(cards, floor.MonsterCards);
    }

    public void PassEndLessTower(int bloodStones)
    {
        EndlessTower.PassLevel();
        AddBloodStone(bloodStones);
        // A tally for the battle, kept apart from the stones that AddBloodStone grants.
        battleData.BloodStone += bloodStones;
    }

    /// <returns>True when the floor just passed is a new record.</returns>
    public bool UpdateMaxTowerLevel()
    {
        // CurLevel is the floor to fight next. With CurLevel 8 and MaxLevel 6, floor 7 becomes the
        // record; a second call then returns false.
        var passed = EndlessTower.CurLevel - 1;
        if (passed <= EndlessTower.MaxLevel)
            return false;

        EndlessTower.MaxLevel = passed;
        return true;
    }

    public void AddTowerToken(int tokens) => EndlessTower.Token = Saturating.Add(EndlessTower.Token, tokens);

    /// <summary>
    /// Takes the cost without comparing it with the balance, so the caller must have checked that
    /// Token covers it.
    /// </summary>
    public void AddTowerPowerCard(int cardId, int cost)
    {
        EndlessTower.AddCard(cardId);
        EndlessTower.Token -= cost;
    }

    /// <summary>Ends the run, and saves.</summary>
    public void ClearEndlessData()
    {
        EndlessTower.ClearAll();
        Save();
    }

    public DREndlessTowerCards? GetEndlessTowerPoolCard(int poolid)
    {
        var pool = TableRows.Expect<DREndlessTowerCardPool>(poolid);
        return DrawByQuality<DREndlessTowerCards>(
            pool.Weight,
            [pool.White, pool.Green, pool.Blue, pool.Purple, pool.Orange]
        );
    }

    /// <summary>
    /// Does not look at what is unlocked, so it can return a blueprint the player has; AddBlueprint
    /// then returns false.
    /// </summary>
    public DRBlueprint? GetEndlessTowerPoolBlueprint(int poolid)
    {
        var pool = TableRows.Expect<DREndlessTowerBlueprintPool>(poolid);
        return DrawByQuality<DRBlueprint>(pool.Weight, [pool.White, pool.Green, pool.Blue, pool.Purple, pool.Orange]);
    }

    /// <summary>Reads an entry of <see cref="SaveEndlessTower.BlueprintLvInfo"/>; a short one is all zeros.</summary>
    /// <returns>The row of the blueprint box.</returns>
    public int AnalysisBlueprintLevelInfo(string text, out int group, out int level, out int exp)
    {
        // The order is id, group, level, experience: "12_3_2_5" returns 12 with group 3, level 2
        // and experience 5. Parts that are not numbers read as 0, and parts after the fourth are
        // ignored.
        if (Array.ConvertAll(text.Split('_'), NumberOrZero<int>) is not { Length: >= 4 } parts)
        {
            Log.Warning("数组越界!");
            return group = level = exp = 0;
        }

        (group, level, exp) = (parts[1], parts[2], parts[3]);
        return parts[0];
    }

    /// <summary>The row that a floor's blueprint box has grown to, and its experience there.</summary>
    public int GetEndlessBlueprintRealID(int beginID, out int exp)
    {
        var progress = BlueprintProgress(TableRows.Expect<DRBlueprintBox>(beginID).Group);
        exp = progress?.Exp ?? 0;
        return progress?.Id ?? beginID;
    }

    /// <summary>Gives a blueprint box one experience, which may raise it a level.</summary>
    public void UpdateBlueprintLevelInfo(DRBlueprintBox box)
    {
        var entries = EndlessTower.BlueprintLvInfo;
        // The box must be the row its group has grown to, as GetEndlessBlueprintRealID gives it.
        // Its Exp is the threshold, and its id and level are written back, so passing the starting
        // row would undo levels gained. With Exp 3, a stored 1 becomes 2, and a stored 2 moves to
        // the next level at 0. At the highest level there is no next row and the entry stays as it
        // is.
        if (BlueprintProgress(box.Group) is not var (index, _, level, exp))
            entries.Add(Entry(box, 1));
        else if (exp + 1 < box.Exp)
            entries[index] = Entry(box, exp + 1);
        else if (
            Utils
                .Table.LoadAll<DRBlueprintBox>()
                .FirstOrDefault(row => row.Group == box.Group && row.Level == level + 1) is
            { } next
        )
            entries[index] = Entry(next, 0);

        static string Entry(DRBlueprintBox row, int exp) => $"{row.Id}_{row.Group}_{row.Level}_{exp}";
    }

    /// <summary>
    /// Hands out the save's own list, so changes made to it land in the save.
    /// </summary>
    public List<int> GetBlueprintList() => saveData.BlueprintList;

    public bool GetBlueprintUnlcok(int id) => saveData.BlueprintList.Contains(id);

    /// <returns>False when the blueprint was unlocked already.</returns>
    public bool AddBlueprint(int id)
    {
        if (saveData.BlueprintList.AddIfMissing(id))
            return true;

        Log.Info($"图纸已存在 {id}");
        return false;
    }

    (int Index, int Id, int Level, int Exp)? BlueprintProgress(int wanted)
    {
        foreach (var (index, entry) in EndlessTower.BlueprintLvInfo.Index())
        {
            var id = AnalysisBlueprintLevelInfo(entry, out var group, out var level, out var exp);
            // Id 0 marks an entry that could not be read. The index is returned so that the entry
            // can be replaced in place.
            if (id != 0 && group == wanted)
                return (index, id, level, exp);
        }

        return null;
    }

    static T? DrawByQuality<T>(IReadOnlyList<int> weights, IReadOnlyList<int>[] idsByQuality)
        where T : GameDataRowBase, new()
    {
        var quality = Utils.RandomWeight(weights);
        // Weights and id lists pair by position, from white to orange. The result is null when the
        // draw falls outside them or the drawn quality has no ids.
        return quality < weights.Count && idsByQuality.ElementAtOrDefault(quality) is { Count: > 0 } ids
            ? Utils.Table.Load<T>(Utils.RandomList(ids))
            : null;
    }
}
