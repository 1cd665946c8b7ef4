using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Tables;

namespace Emberband.Game.Player;

/// <summary>The health that a hero carries from one floor of the endless tower to the next.</summary>
public readonly record struct CacheHeroInfo(ulong UID, int ID, int Hp);

/// <summary>The battle that is being prepared, fought or left. It is never saved.</summary>
public sealed class BattleData
{
    public BattleType curBattleType;

    /// <summary>A multiplier that the developer controls set.</summary>
    public int Testmultiple;

    /// <summary>0 lets the first hero to arrive lead.</summary>
    public ulong TeamLeaderUID;

    /// <summary>The heroes taken into the battle, in team order.</summary>
    public List<HeroModel> fightList = [];
    public DRLevel? LevelTable;
    public AutoOpenViewAction openViewAction = AutoOpenViewAction.NullTrans;

    /// <summary>
    /// With <see cref="AutoOpenViewAction.NextAndRestart"/>, the level's team page opens over its information when that
    /// opens, for a lost level's "Change the team": a page that can go back into battle, and back to the level.
    /// </summary>
    public bool reopenTeam;

    /// <summary>The heroes who have fallen, oldest first.</summary>
    public readonly List<Role> CurDeathList = [];

    // What the endless run has gathered so far: battle items, soul items, blueprints and blood stones.
    public readonly List<int> EndlessCacheItems = [];
    public readonly List<SoulingModel> EndlessCacheEquip = [];
    public readonly List<DRBlueprint> EndlessCacheBlueprint = [];
    public int BloodStone;

    /// <summary>The last level fought to its end was lost.</summary>
    public bool LostLastLevel;

    /// <summary>The level just won had never been passed before.</summary>
    public bool IsFirstPass;

    /// <summary>A death is being announced, so further ones wait in <see cref="DeathTips"/>.</summary>
    public bool isdeath;
    public readonly List<HeroModel> DeathTips = [];

    /// <summary>The number of heroes taken into the battle.</summary>
    public int BattleCount;

    /// <summary>Damage numbers show however large the team is.</summary>
    public bool popDmg;
    public DREndlessTower? CurEndLessTower;
    public readonly List<CacheHeroInfo> EndlessHeroInfoList = [];

    /// <summary>The level being fought; 0 in the endless tower.</summary>
    public int levelID => curBattleType == BattleType.Normal ? LevelTable?.Id ?? 0 : 0;

    /// <summary>A <c>LevelMode</c>.</summary>
    public int LevelDifficultyModel => Utils.GetLevelModel(levelID);

    /// <summary>Whether the player has passed a later level of this difficulty. Passing this one is not enough.</summary>
    public bool IsPassCurFightLevel() => ClientEntry.Global.LevelData.ProgressAround(levelID) > levelID;

    /// <summary>
    /// Whether the player has won the current level before, the furthest won one included: a story that a won level
    /// keeps quiet is not told again in a replay of the last level won.
    /// </summary>
    public bool HasWonCurFightLevel() =>
        levelID >= 1 ? ClientEntry.Global.LevelData.ProgressAround(levelID) >= levelID : IsPassCurFightLevel();

    public void SetTeamLeaderID() => TeamLeaderUID = fightList.FirstOrDefault()?.UID ?? 0;

    public void ClearDeadHeroData() => CurDeathList.Clear();

    public void ClearEndlessCacheItems() => EndlessCacheItems.Clear();

    public void ClearEndlessCacheEquip() => EndlessCacheEquip.Clear();

    public void ClearEndlessHeroCache() => EndlessHeroInfoList.Clear();

    /// <returns>The health that a hero brings from the floor below, or 0.</returns>
    public int IsEndlessHeroCacheHp(ulong uid, int id) =>
        EndlessHeroInfoList.Find(hero => hero.UID == uid && hero.ID == id).Hp;

    /// <summary>Remembers the health of the living heroes for the next floor.</summary>
    public void SetEndlessHeroCacheInfo()
    {
        EndlessHeroInfoList.Clear();
        foreach (var role in Battle.Instance.RoleList.Where(role => role.IsAlive() && !role.isDead))
            EndlessHeroInfoList.Add(new(role.uid, role.GetActorTableID(), role.Hp));
    }
}
