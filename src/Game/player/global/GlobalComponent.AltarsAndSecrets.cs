using Emberband.Game.Tables;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    public SaveAltar Altar => saveData.altar;

    /// <summary>The best grade earned in the secret-realm level being fought.</summary>
    public int CurSecretLv => SecretResult(battleData.levelID)?.Type ?? 0;

    // Each counts a use of an altar, and saves.
    public void AltarHPAdd() => SaveAfter(() => Altar.HpCount++);

    public void AltarResurrectionAdd() => SaveAfter(() => Altar.RresurrectionCount++);

    public void AltarDiamondAdd() => SaveAfter(() => Altar.DiamondsCount++);

    public void AltarSummonMonsterAdd() => SaveAfter(() => Altar.SummonCount++);

    /// <summary>Grades a clear time: the number of the level's thresholds, slowest first, that it meets.</summary>
    public int SetSecretLv(int time, DRLevel row) =>
        row.SecretPassTime.TakeWhile(threshold => time <= threshold).Count();

    /// <returns>The best clear time of a secret-realm level, or -1.</returns>
    public int GetSecretPassTime(int levelId) => SecretResult(levelId)?.value ?? -1;

    /// <summary>Whether a secret-realm box is open. Asking makes it known to <see cref="ChangeSecretBoxType"/>.</summary>
    public bool GetSecretBoxType(int levelId, int boxIndex)
    {
        if (SecretBox(levelId, boxIndex) is not { } box)
            LevelData.SecretBoxList.Add(box = new() { Id = levelId, BoxId = boxIndex });
        return box.IsOpen;
    }

    /// <summary>Opens a secret-realm box.</summary>
    public void ChangeSecretBoxType(int levelId, int boxIndex) => SecretBox(levelId, boxIndex)?.IsOpen = true;

    /// <returns>Null for a secret-realm level that was never passed.</returns>
    public SaveSecret? SecretResult(int levelId) => LevelData.SecretPassTime.FindLast(result => result.id == levelId);

    SaveChapterBox? SecretBox(int levelId, int boxIndex) =>
        LevelData.SecretBoxList.Find(box => box.Id == levelId && box.BoxId == boxIndex);
}
