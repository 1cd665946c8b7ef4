using System.Globalization;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.Scene;

/// <summary>Enough heroes of one profession open a tier of special skills for all of them.</summary>
public sealed partial class Battle
{
    /// <summary>The seconds for which a tier outlasts the hero whose fall ends it.</summary>
    public const float RemovePartnerEffectTime = 10;

    const float AddPartnerEffectTime = 1;
    const int AllProfessions = 0;
    const int ProfessionCount = 6;
    const int PowerUpOffers = 3;

    /// <summary>A profession, whether it gained a hero, and the seconds until its tier changes.</summary>
    public Action<int, bool, float>? OnParnerUpdate;

    readonly Dictionary<ProfessionType, Partner> PartnerDatas = [];

    /// <summary>Each profession's tiers.</summary>
    readonly Dictionary<int, List<ParnterSkill>> SpecialSkillList = [];

    // For each profession, the game time of a change that has not been applied yet.
    readonly float?[] lastAddRoletime = new float?[ProfessionCount];
    readonly float?[] lastRemoveRoletime = new float?[ProfessionCount];

    /// <param name="Index">The tier that is open; -1 for none.</param>
    public sealed record Partner(DRProfessionBig table, int Count, int Index);

    public sealed record ParnterSkill(List<int> skills);

    public readonly record struct SpSkillPowerAddData(int Prof, int passiveID);

    public IReadOnlyDictionary<ProfessionType, Partner> SpSkillCheckData => PartnerDatas;

    /// <summary>The power-ups on offer at the start of the level.</summary>
    public List<SpSkillPowerAddData> SpSkillADAddList { get; private set; } = [];

    /// <summary>The passive skills bought for this battle.</summary>
    public List<int> ActiveSpSkillADPower { get; } = [];

    /// <summary>The special skills of a profession's open tier; null without one.</summary>
    public List<int>? GetProfPartneSkillData(int prof) =>
        PartnerDatas.TryGetValue((ProfessionType)prof, out var partner)
            ? SpecialSkillList.GetValueOrDefault(prof)?.ElementAtOrDefault(partner.Index)?.skills
            : null;

    public void AddSpSkillADPower(int prof, DRPassiveSkill? skill)
    {
        if (skill is null)
            return;

        ActiveSpSkillADPower.Add(skill.Id);
        HeroesOf(prof).ForEach(hero => hero.AddPassiveSkill(skill.Id));
    }

    static int ProfessionOf(Role hero) => hero.data.Table.ProfType;

    List<Role> HeroesOf(int prof) => RoleList.FindAll(hero => ProfessionOf(hero) == prof);

    void InitPartnerEffect()
    {
        foreach (var row in Utils.Table.LoadAll<DRProfessionBig>())
            SpecialSkillList[row.Id] = row.SpecialSkills.ConvertAll(tier => new ParnterSkill([
                .. tier.Split('_').Select(number => int.Parse(number, CultureInfo.InvariantCulture)),
            ]));
    }

    void UpdatePartnerEffect(int prof, bool init)
    {
        foreach (var each in prof == AllProfessions ? Enumerable.Range(1, ProfessionCount) : [prof])
            Recount(each);
        if (!init)
            return;

        RoleList.ForEach(hero => hero.InitSpecialSkill());
        InitPartnerADAddPower();
    }

    void Recount(int prof)
    {
        PartnerDatas.Remove((ProfessionType)prof);
        var count = HeroesOf(prof).Count;
        if (count == 0 || Utils.Table.Load<DRProfessionBig>(prof) is not { } row)
            return;

        // A hero alone has no partner, whatever the thresholds say.
        var tier = count == 1 ? -1 : row.PartnerNum.FindLastIndex(needed => count >= needed);
        PartnerDatas[(ProfessionType)prof] = new Partner(row, count, tier);
    }

    void InitPartnerADAddPower()
    {
        var powers =
            from prof in Enumerable.Range(1, ProfessionCount)
            from skillId in GetProfPartneSkillData(prof) ?? []
            from passiveId in TableRows.Expect<DRSpecialSkill>(skillId).RandomPassiveSkills
            select new SpSkillPowerAddData(prof, passiveId);
        SpSkillADAddList = Utils.NoRepeatRandom(PowerUpOffers, powers.Distinct());
    }

    void RoleAddUpdatePartnerSkill(Role hero) => lastAddRoletime[ProfessionOf(hero) - 1] = Time.Now;

    void RoleRemoveUpdatePartnerSkill(Role hero)
    {
        var prof = ProfessionOf(hero);
        if (GetProfPartneSkillData(prof) is null || lastRemoveRoletime[prof - 1] is not null)
            return;

        lastRemoveRoletime[prof - 1] = Time.Now;
        OnParnerUpdate?.Invoke(prof, false, RemovePartnerEffectTime);
    }

    void UpdateRoleParnerSkillSlow()
    {
        ApplyDueChanges(lastAddRoletime, AddPartnerEffectTime, added: true);
        ApplyDueChanges(lastRemoveRoletime, RemovePartnerEffectTime, added: false);
    }

    void ApplyDueChanges(float?[] changeTimes, float delay, bool added)
    {
        for (var prof = 1; prof <= ProfessionCount; prof++)
        {
            if (changeTimes[prof - 1] is not { } changed || Time.Now <= changed + delay)
                continue;

            changeTimes[prof - 1] = null;
            UpdatePartnerEffect(prof, init: false);
            foreach (var hero in HeroesOf(prof))
                hero.UpdateSpecialSkill(added);
            OnParnerUpdate?.Invoke(prof, added, 0);
        }
    }
}
