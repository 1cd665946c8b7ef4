/*
 * Holds the player and battle state that other code reads and sets directly. The queries here give
 * fixed answers and the methods do nothing, so a caller cannot rely on Save or a counter having an
 * effect.
 */
namespace Emberband.Game;

public sealed partial class GlobalComponent : IFrameworkComponent
{
    public readonly BattleData battleData = new();
    public Action? OnPlayerLevUpEvent;
    public bool InBattle;
    public bool OpenBattleUI;

    public bool IsLoaded => false;
    public bool StartGuide => false;

    public void RegisterUpdate() { }

    public void Save() { }

    public void CostPhysicalPower(int physical) { }

    /// <summary>
    /// Gives -1 for every id.
    /// </summary>
    public int GetChangeTimeNum(int id) => -1;

    public void AddChallengeTime(int id) { }

    public void SubCurExtra(int id) { }

    public void UpdateEndlessTowerRandomInfo(int index) { }

    public void UpdateCurTowerLevel(int level) { }
}

public sealed partial class StorageComonent : IFrameworkComponent;

public sealed partial class BattleData
{
    public BattleType curBattleType;
    public DRLevel? LevelTable;
    public DREndlessTower? CurEndLessTower;
    public int BloodStone;
    public List<DRBlueprint> EndlessCacheBlueprint = [];
    public AutoOpenViewAction openViewAction;

    public void SetTeamLeaderID() { }
}

/// <summary>
/// Within Emberband.Game this name means this enum, and in Emberband.Game.Player the fuller one;
/// EndlessTowerPass is 5 in both. An unset field holds 0, which has no name here.
/// </summary>
public enum AutoOpenViewAction
{
    EndlessTowerPass = 5,
}

public sealed partial class GlobalDataUpdatedEventArgs : ClientEventArgsBase<GlobalDataUpdatedEventArgs>
{
    public string Name = "";
}
