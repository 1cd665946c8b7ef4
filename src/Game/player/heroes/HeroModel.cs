using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

/// <summary>A hero as screens and battles see it: its record, its row, and everything that follows from the two.</summary>
public sealed partial class HeroModel : BaseModel
{
    /// <summary>Lowers the record's stars and level to their caps. For a record of unknown age use <see cref="TryCreate"/>.</summary>
    public HeroModel(HeroSaveInfo info)
    {
        this.info = info;
        RoleTable = TableRows.Expect<DRRole>(info.tableId);
        Name = info.name.Length > 0 ? info.name : RoleTable.Name;
        info.awakenStar = Math.Min(AwakenStar, MaxStar);
        info.heroLevel = Math.Min(Level, MaxLevel);

        InitSoulPassSkil();
        InitSkill();
        InitPassiveSkill(info);
        InitBaseAttribute();
        GetAwakenAdd();
        InitEquipAttri();
        InitAttributeExMap();
        InitAttribute();
        InitPassiveAttribute();
    }

    public HeroSaveInfo info { get; private set; }
    public DRRole RoleTable { get; }
    public string Name { get; private set; }

    public ulong UID => info.uid;
    public int Level => info.heroLevel;
    public int AwakenStar => info.awakenStar;
    public int Exp => info.exp;
    public bool IsChange => info.IsChange;
    public SaveAttributeEx attributeEx => info.attributeEx;

    /// <summary>The hero stands in any numbered team, not necessarily the chosen one.</summary>
    public bool IsTeam => info.IsTeam;
    public int TeamId => info.TeamId;
    public int SecretId => info.SecretId;
    public List<SaveCommonPair> TeamList => info.TeamList;

    /// <summary>The active skills, beginning with the normal attack.</summary>
    public List<DRSkill> SkillList { get; private set; } = [];

    /// <summary>The ids of the active skills other than the normal attack.</summary>
    public List<int> SkillID { get; private set; } = [];
    public List<DRPassiveSkill> PassiveSkills { get; private set; } = [];

    /// <summary>The passive skills that soul items and suits lend the hero.</summary>
    public List<DRPassiveSkill> SoulPassSkill { get; private set; } = [];
    public List<int> PassiveSkillIDList => PassiveSkills.ConvertAll(skill => skill.Id);

    public int MaxLevel => GetMaxLevel();
    public bool HeroLevMax => Level >= MaxLevel;

    /// <summary>The most stars that any hero can have.</summary>
    public int MaxStar { get; } = HighestStar();

    static GlobalComponent Player => ClientEntry.Global;

    /// <returns>Null for an absent or blank record, and for one whose rows the tables lack.</returns>
    public static HeroModel? TryCreate(HeroSaveInfo? info)
    {
        if (info is not { tableId: > 0 } || !TableRows.StillHas<DRRole>(info.tableId))
            return null;

        var firstStar = TableRows.Expect<DRRole>(info.tableId).AwakenID;
        var stars = Math.Clamp(info.awakenStar, 0, HighestStar());
        return Enumerable.Range(firstStar, stars).All(TableRows.StillHas<DRAwaken>) ? new(info) : null;
    }

    /// <summary>The level cap at the hero's present stars.</summary>
    public int GetMaxLevel() => Player.GetMaxLevel(AwakenStar < 1 ? 0 : AwakenRow(AwakenStar).Id);

    /// <summary>Grants experience. What would have bought levels beyond the cap is spent all the same.</summary>
    /// <returns>The levels gained.</returns>
    public int AddExp(int exp)
    {
        if (HeroLevMax)
            return 0;

        exp += Exp;
        var level = Level;
        for (; Utils.Table.Load<DRUpgrades>(level) is { } row && exp >= row.TargetExp; level++)
            exp -= row.TargetExp;
        info.SetExp(exp);

        var gained = Math.Min(level, MaxLevel) - Level;
        if (gained == 0)
            return 0;

        info.LevelUp(gained);
        Grow(gained);
        Player.ProcessChallenge(SevenDaysChallenge.AdventureLevelUp, gained);
        ClientEntry.Achievement.OpenAchievementTip(AchievementType.OppointProReachLevel);
        Player.HeroLevUp();
        return gained;
    }

    /// <summary>Adds a star, which takes effect with <see cref="UpdateAwakenAdd"/>.</summary>
    public void UpAwakenStar() => info.awakenStar = Math.Min(AwakenStar + 1, MaxStar);

    /// <summary>Applies the star just gained.</summary>
    public void UpdateAwakenAdd()
    {
        if (AwakenStar < 1)
            return;

        InitAttributeExMap();
        AddStarBonus(AwakenStar);
        InitSkill();
    }

    public void UpdateRecord(HeroSaveInfo record, bool updateExAttribute)
    {
        info = record;
        if (updateExAttribute)
            Refresh();
    }

    /// <summary>Rolls new extra attributes into the record. They count from the next <see cref="Refresh"/>.</summary>
    public SaveAttributeEx GetRandowAttribute() => info.attributeEx = HeroRolls.ExtraAttributes(RoleTable);

    public void InitSoulPassSkil() => SoulPassSkill = Player.GetPassSkill(RoleTable);

    /// <summary>Takes the record's passive skills or, if it has none, draws some that are not written back.</summary>
    public void InitPassiveSkill(HeroSaveInfo record) =>
        PassiveSkills = RowsOf<DRPassiveSkill>(
            record.passiveSkillIDs.Count > 0 ? record.passiveSkillIDs : InitTablepassive()
        );

    public void ChangeName(string str) => Name = info.name = str;

    /// <summary>Sets <see cref="IsTeam"/>.</summary>
    public void ChangeType(bool type) => info.IsTeam = type;

    public void ChangeTeamId(int num) => info.TeamId = num;

    public void ChangeTeamId(int TeamId, int num) => TeamList.Pair(TeamId)?.value = num;

    public void AddTeam(int TeamId, int num) => TeamList.EnsurePair(TeamId).value = num;

    public void RemoveTeam(int TeamId) => TeamList.RemoveAll(place => place.id == TeamId);

    public void ChangeSecretId(int num) => info.SecretId = num;

    List<int> InitTablepassive() => HeroRolls.DistinctPassives(RoleTable);

    // The skill of the highest awakening step reached replaces all of the hero's ordinary skills.
    void InitSkill()
    {
        var steps = RoleTable.AwakenSkill.Keys.Where(star => AwakenStar >= 1 && star <= AwakenStar).ToList();
        var skills = RowsOf<DRSkill>(steps.Count > 0 ? [RoleTable.AwakenSkill[steps.Max()]] : RoleTable.SkillList);
        SkillID = skills.ConvertAll(skill => skill.Id);
        SkillList = [.. RowsOf<DRSkill>([RoleTable.Skill]), .. skills];
    }

    DRAwaken AwakenRow(int star) => TableRows.Expect<DRAwaken>(RoleTable.AwakenID + star - 1);

    // The table lists each hero's stars in rising order, so the first hero's last is the highest.
    static int HighestStar()
    {
        var highest = 0;
        foreach (var row in Utils.Table.LoadAll<DRAwaken>())
        {
            if (highest > 0 && row.Lv <= highest)
                break;
            highest = row.Lv;
        }

        return highest;
    }

    static List<T> RowsOf<T>(IEnumerable<int> ids)
        where T : GameDataRowBase, new() => [.. ids.Select(id => Utils.Table.Load<T>(id)).OfType<T>()];
}
