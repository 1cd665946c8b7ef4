using Emberband.Game.Combat.Skills;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Units;

/// <summary>A unit's own numbers and skills, before buffs and passive skills.</summary>
public abstract class BaseBattleData
{
    protected readonly Dictionary<ActorAttribute, float> dynamicAttribute = [];

    // Noted whenever the list changes, so that the questions of every frame need no walk through it.
    float? attackRange;
    bool hasTreatment;
    bool hasPurify;

    /// <summary>The normal attack, then the others with the least used first.</summary>
    public List<Skill> skills { get; } = [];

    public Skill NormalAttack => skills[0];

    /// <summary>The reach of the normal attack, which every unit asks for in every frame.</summary>
    public float AttackRange => attackRange ?? NormalAttack.SkillRange;

    public float GetData(ActorAttribute type) => dynamicAttribute.GetValueOrDefault(type);

    /// <summary>A key that the unit does not have is ignored.</summary>
    public void SetData(ActorAttribute type, int setValue)
    {
        if (dynamicAttribute.ContainsKey(type))
            dynamicAttribute[type] = setValue;
    }

    /// <summary>Adds to a value that the unit has, down to 0 at the least.</summary>
    public void UpdateData(ActorAttribute type, int addValue)
    {
        if (dynamicAttribute.TryGetValue(type, out var value))
            dynamicAttribute[type] = Math.Max(value + addValue, 0);
    }

    public void Clear() => dynamicAttribute.Clear();

    public abstract void InitAttribute();

    /// <summary>Starts the cooldown of every skill but the normal attack.</summary>
    public void DelayUse()
    {
        foreach (var skill in skills)
            if (!skill.IsNormalAttack)
                skill.EnterCD();
    }

    public void AddEnergy(int val)
    {
        foreach (var skill in skills)
            if (!skill.IsNormalAttack)
                skill.AddEnergy(val);
    }

    /// <summary>Picks the least used ready skill that is not a heal, and counts that use.</summary>
    /// <param name="byEnergy">Whether readiness goes by energy, as for heroes, or by cooldown.</param>
    /// <param name="reduce">The percentage by which less energy will do.</param>
    public Skill? GetSkill(bool byEnergy, int reduce)
    {
        if (FirstReady(static kind => kind != SkillKind.Treatment, byEnergy, reduce) is not { } picked)
            return null;

        picked.UseSortTimes++;
        var sorted = skills.OrderBy(skill => skill.UseSortTimes).ToArray();
        skills.Clear();
        skills.AddRange(sorted);
        NoteSkills();
        return picked;
    }

    public Skill? GetTreatment(bool byEnergy, int reduce) =>
        hasTreatment ? FirstReady(static kind => kind == SkillKind.Treatment, byEnergy, reduce) : null;

    public Skill? GetPurify(bool byEnergy, int reduce) =>
        hasPurify ? FirstReady(static kind => kind == SkillKind.Purify, byEnergy, reduce) : null;

    protected void InitSkillInfo(int normalId, IEnumerable<int> skillIds)
    {
        skills.Clear();
        if (AddSkill(normalId, isNormalAttack: true))
        {
            foreach (var id in skillIds)
                AddSkill(id, isNormalAttack: false);
        }
        NoteSkills();
    }

    void NoteSkills()
    {
        attackRange = skills.Count > 0 ? NormalAttack.SkillRange : null;
        hasTreatment = skills.Exists(static skill => !skill.IsNormalAttack && skill.Kind == SkillKind.Treatment);
        hasPurify = skills.Exists(static skill => !skill.IsNormalAttack && skill.Kind == SkillKind.Purify);
    }

    bool AddSkill(int id, bool isNormalAttack)
    {
        var row = Utils.Table.Load<DRSkill>(id);
        if (row is null)
            Log.Error($"DRSkill is null {id}");
        else
            skills.Add(new Skill(row) { NormalAttackSkill = isNormalAttack });
        return row is not null;
    }

    Skill? FirstReady(Func<SkillKind, bool> isWanted, bool byEnergy, int reduce)
    {
        foreach (var skill in skills)
        {
            var isReady = skill.CanUse && (byEnergy ? skill.EnergyFull(reduce) : !skill.inCD);
            if (isReady && !skill.IsNormalAttack && isWanted(skill.Kind))
                return skill;
        }
        return null;
    }
}
