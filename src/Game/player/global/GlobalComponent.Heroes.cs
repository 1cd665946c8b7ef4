using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    const int FirstHeroId = 1;
    const int FirstTeam = 1;

    /// <summary>The numbered team that the player has chosen.</summary>
    public int CurTeamID => saveData.CurTeamID;
    public int ExpansionRoleTimes => saveData.ExpansionRoleTimes;
    public int TeamNum => saveData.TeamNum;
    public int ExpandCount => saveData.ExpandCount;

    /// <summary>The places in the roster: the first ones, those bought and those of privileges.</summary>
    public int HeroCapacity =>
        Const.GetTableConst(ConstType.InitialTeamNum)
        + ExpansionRoleTimes * Const.GetTableConst(ConstType.RoleExpansionAdd)
        + (int)AdditionalHeroBag;

    public bool HasRoomForHero => gameData.HeroList.Count < HeroCapacity;
    public int MaxHeroLevel => PlayerRow?.LvLimit ?? 0;

    /// <summary>The diamonds that the next roster expansion costs.</summary>
    public int RoleExpansionPrice =>
        Math.Min(ExpansionRoleTimes * Tuning(ConstType.RoleExpansionCost), Tuning(ConstType.RoleExpansionMax));

    /// <summary>The team fights in gathered formation.</summary>
    public bool GatherModel
    {
        get => saveData.gatherModel == 1;
        set => saveData.gatherModel = value ? 1 : 0;
    }

    /// <summary>Adds a hero to the roster. Passive skills that are not given are drawn.</summary>
    /// <returns>Null when there is no such hero.</returns>
    public HeroModel? AddNewHero(
        int tableId,
        IEnumerable<int>? passviseSkills,
        SaveAttributeEx? attributeEx,
        string? place = null
    )
    {
        if (saveData.AddHero(tableId, passviseSkills, attributeEx) is not { } record)
            return null;

        var hero = gameData.AddNewHero(record);
        if ((RoleType)hero.RoleTable.Type == RoleType.Player)
            AddHandBookRoleData(tableId);
        UnlockHeadIconsOf(tableId);
        if ((HeroQuality)hero.RoleTable.Rarity == HeroQuality.S)
            CheckHighLigh(HighLight.FirstOrangeRole);
        return hero;
    }

    /// <summary>Adds a freshly rolled hero to the roster.</summary>
    /// <returns>Null when there is no such hero.</returns>
    public HeroModel? AddNewHero(int tableId, string? place = null) =>
        CanGrant<DRRole>(tableId, out var row) ? AddNewHero(tableId, null, GetNewAttributeEx(row), place) : null;

    /// <summary>Adds a hero with just the passive skills and extra attributes that it was offered with.</summary>
    public HeroModel? AddOfferedHero(HeroSaveInfo offer) =>
        AddNewHero(offer.tableId, offer.passiveSkillIDs, offer.attributeEx);

    /// <summary>Rolls a level-1 hero to offer, which joins nothing.</summary>
    public HeroSaveInfo RandomHeroInfo(DRRole row) =>
        new()
        {
            uid = HeroSaveInfo.GetUID(),
            tableId = row.Id,
            passiveSkillIDs = GetNewPassiveSkill(row),
            attributeEx = GetNewAttributeEx(row),
        };

    public List<int> GetNewPassiveSkill(DRRole row) => HeroRolls.FullPassives(row);

    public SaveAttributeEx GetNewAttributeEx(DRRole row) => HeroRolls.ExtraAttributes(row);

    /// <summary>Takes a hero out of the roster. Its teams keep the gap that it leaves.</summary>
    public void RemoveHero(ulong uid)
    {
        if (saveData.heroList.Find(hero => hero.uid == uid) is { } record)
            saveData.heroList.Remove(record);
        gameData.RemoveHero(uid);
    }

    public void UpdateAttributeEx(ulong uid, SaveAttributeEx attex) =>
        gameData.UpdateAttributeEx(saveData.UpdateAttributeEx(uid, attex));

    public void UpdatePassiveSkill(ulong uid, IEnumerable<int> ids) =>
        gameData.UpdatePassiveSkill(saveData.UpdatePassiveSkill(uid, ids));

    public void HeroLevUp() => AnnounceSaveData();

    /// <summary>The level cap of an awakening row or, for an id below 1, of a hero without stars.</summary>
    public int GetMaxLevel(int id) =>
        id < 1 ? Tuning(ConstType.InitRoleLevelLimited) : TableRows.Expect<DRAwaken>(id).LvLimit;

    public int GetFightPower() => gameData.GetFightPower();

    public void ChangeCurTeamID(int num) => saveData.CurTeamID = num;

    /// <summary>Buys one roster expansion, whose size the tables fix.</summary>
    public void AddRoleMaxNum()
    {
        ReduceDiamond(RoleExpansionPrice, "英雄扩容");
        saveData.ExpansionRoleTimes++;
        AnnounceSaveData();
    }

    public void SetTeamNum(int num) => saveData.TeamNum = num;

    public int AddTeamNum() => ++saveData.TeamNum;

    public void AddExandCount() => saveData.ExpandCount++;

    void InitHero()
    {
        gameData.HeroList.AddRange(saveData.heroList.Select(HeroModel.TryCreate).OfType<HeroModel>());
        if (gameData.HeroList.Count > 0)
            return;

        // A veteran who lost every hero gets the first one back, but keeps the options they chose.
        if (saveData.offlineTime == 0)
            StoreFirstRunOptions();
        if (AddNewHero(FirstHeroId, null, null) is { } hero)
            gameData.AddTeam(hero, IsSecret: false, FirstTeam);
    }

    void StoreFirstRunOptions()
    {
        ClientEntry.LogicSound.SetGlobalMute(Const.TableDefine.Audio.Type.Music, false);
        ClientEntry.LogicSound.SetGlobalMute(Const.TableDefine.Audio.Type.Sound, false);
        foreach (var option in Enum.GetValues<SetupConfigType>())
            SetSetupConfig(option, option is SetupConfigType.SoulGroom or SetupConfigType.PopDmg);
        Utils.Setting.Save();
    }
}
