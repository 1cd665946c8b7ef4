/*
 * Derives a hero's numbers from its table row, level, stars, random extras and worn soul items.
 * Construction builds the base from row and level, adds each star's bonus, loads the bonus maps,
 * fills the finals and only then works out the passive amounts. Later changes reload the map
 * concerned and recompute the growing finals from the base, so no bonus builds up in them. Level
 * and star gains raise the base itself, so each gain must be applied just once.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Player;

public sealed partial class HeroModel
{
    /// <summary>The attributes that grow with levels and take bonuses. The others are copies of their base.</summary>
    static readonly (ActorAttribute Key, Func<DRRole, float> Start, Func<DRRole, float> PerLevel)[] Growing =
    [
        (ActorAttribute.Hp, role => role.Hp, role => role.AddHp),
        (ActorAttribute.MaxHp, role => role.Hp, role => role.AddHp),
        (ActorAttribute.Magic, role => role.Magic, role => role.AddMagic),
        (ActorAttribute.Attack, role => role.Attack, role => role.AddAttack),
        (ActorAttribute.Defence, role => role.Defence, role => role.AddDefence),
        (ActorAttribute.MagicDefence, role => role.MagicDefence, role => role.AddMagicDefence),
        (ActorAttribute.Dodge, role => role.Dodge, role => role.AddDodge),
        (ActorAttribute.Hit, role => role.Hit, role => role.AddHit),
        (ActorAttribute.Crit, role => role.Cirt, role => role.AddCrit),
        (ActorAttribute.ResistCrit, role => role.ResistCirt, role => role.AddResistCrit),
    ];

    /// <summary>The final attributes, by <see cref="ActorAttribute"/>, which the hero's battle unit starts from.</summary>
    public readonly Dictionary<int, float> AttributeData = [];

    // By ActorAttribute: what levels and stars give, and what the hero's always-on passive skills would add.
    public readonly Dictionary<int, float> BaseAttriubte = [];
    /// <summary>
    /// CaleAttribute leaves these amounts out, so the finals and the fight power do not contain
    /// them.
    /// </summary>
    readonly Dictionary<int, float> passiveData = [];

    // By AttributeTypeEx: the random extras, the sums of the worn soul items, and the factors of their suits.
    public readonly Dictionary<int, int> addAttributeMap = [];
    Dictionary<int, int> EquipAttribute = [];
    Dictionary<int, float> EquipPercentAttribute = [];

    public int FightPower
    {
        // Worked out anew on each read. An attribute without a weight row counts for nothing, and
        // the fraction is dropped only at the end: a weighted sum of 1000.5 with a profession
        // factor of 1.5 gives 1500.
        get
        {
            var sum = 0f;
            foreach (var weight in Utils.Table.LoadAll<DRHeroFC>())
                sum += GetAttributePower((ActorAttribute)weight.Type, weight.Fc);
            return (int)(ProfessionPowerParam * sum);
        }
    }

    float ProfessionPowerParam => Utils.Table.Load<DRProfessionBig>(RoleTable.ProfType)?.ProfessionFC ?? 1;

    public float GetAttributePower(ActorAttribute type, float convertparam) => GetFinalAttribute(type) * convertparam;

    public float GetFinalAttribute(ActorAttribute type) => AttributeData.GetValueOrDefault((int)type);

    public float GetPassiveAttribute(ActorAttribute type) => passiveData.GetValueOrDefault((int)type);

    public float GetBaseValue(ActorAttribute type) => BaseAttriubte.GetValueOrDefault((int)type);

    /// <summary>What the hero's random extra attributes add.</summary>
    public int GetAddAttribute(AttributeTypeEx exType) => addAttributeMap.GetValueOrDefault((int)exType);

    /// <summary>What worn soul items and their suits add.</summary>
    public int GetEquipdAttribute(AttributeTypeEx exType) =>
        EquipAttribute.GetValueOrDefault((int)exType) + ShareOfBase(exType, EquipPercentAttribute);

    public int GetHandBookAdd(AttributeTypeEx exType) => ShareOfBase(exType, Player.HandBookAttr());

    /// <summary>
    /// Gives 0 at level 0 or when the level has no row.
    /// </summary>
    public int GetAchievementAdd(AttributeTypeEx exType) =>
        Player.DailyTaskData.AchievementLevel is > 0 and var level
        && Utils.Table.Load<DRAchievementLevel>(level) is { } row
            ? ShareOfBase(exType, row.AddAttribute)
            : 0;

    /// <summary>Works out an attribute from its base and every bonus.</summary>
    public float CaleAttribute(ActorAttribute type) => CaleAttribute(type, Player.HandBookAttr());

    public void UpdateAttributeData(ActorAttribute type) => AttributeData[(int)type] = CaleAttribute(type);

    /// <summary>
    /// Overwrites the growing finals only; the copied ones stay as they are. The handbook is
    /// fetched once and shared by all the keys.
    /// </summary>
    public void UpdateAttribute()
    {
        var handbook = Player.HandBookAttr();
        foreach (var (key, _, _) in Growing)
            AttributeData[(int)key] = CaleAttribute(key, handbook);
    }

    /// <summary>Catches up with a change of the record's extra attributes.</summary>
    public void Refresh()
    {
        InitAttributeExMap();
        UpdateAttribute();
    }

    /// <summary>Catches up with a change of the handbook or of the achievement level.</summary>
    public void UpdateAdd() => UpdateAttribute();

    /// <summary>Catches up with a change of the worn soul items.</summary>
    public void UpdateEquipAdd()
    {
        InitEquipAttri();
        UpdateAttribute();
    }

    /// <summary>Raises a base attribute, if the hero has it.</summary>
    public void AddBaseAttributeData(ActorAttribute type, float addValue)
    {
        // A key without a base is ignored. The final value is left alone, so the caller must
        // recompute it afterwards.
        if (BaseAttriubte.ContainsKey((int)type))
            BaseAttriubte[(int)type] += addValue;
    }

    float CaleAttribute(ActorAttribute type, Dictionary<int, float> handbook)
    {
        var exType = (AttributeTypeEx)Utils.TransAttriTypeEx((int)type);
        // Every percentage is taken from the base alone, so bonuses never compound. With base 200,
        // extras 15, worn items 30, a suit factor of 0.25, a handbook factor of 0.125 and an
        // achievement factor of 0.5, the result is 200 + 15 + (30 + 50) + 25 + 100 = 420.
        return GetBaseValue(type)
            + GetAddAttribute(exType)
            + GetEquipdAttribute(exType)
            + ShareOfBase(exType, handbook)
            + GetAchievementAdd(exType);
    }

    /// <summary>
    /// Factors are fractions, so 0.25 means a quarter. Each share is cut to a whole number by
    /// itself: 0.25 of 150 gives 37. A type without a factor gives 0.
    /// </summary>
    int ShareOfBase(AttributeTypeEx exType, IReadOnlyDictionary<int, float> factors) =>
        (int)(
            factors.GetValueOrDefault((int)exType)
            * GetBaseValue((ActorAttribute)Utils.TransExAttriTypeToMain((int)exType))
        );

    void InitBaseAttribute()
    {
        SetBase(ActorAttribute.Level, Level);
        SetBase(ActorAttribute.Exp, Exp);
        foreach (var (key, start, perLevel) in Growing)
        {
            // Health alone grows by whole points a level.
            var growth = key is ActorAttribute.Hp or ActorAttribute.MaxHp
                ? (int)perLevel(RoleTable)
                : perLevel(RoleTable);
            // Start and growth are cut separately. At level 4, an attack of 10.5 growing by 2.5
            // gives 10 + 7 = 17, while health of 100.5 growing by 12.5 gives 100 + 12 * 3 = 136.
            // Level 1 adds no growth.
            SetBase(key, (int)start(RoleTable) + (int)(growth * (Level - 1)));
        }

        SetBase(ActorAttribute.CritPower, RoleTable.CritRate);
        SetBase(ActorAttribute.AttackTime, RoleTable.AttackTime);
        SetBase(ActorAttribute.MoveSpeed, RoleTable.MoveSpeed);
        SetBase(ActorAttribute.AmplifyDamage, RoleTable.AmplifyDamage);
        SetBase(ActorAttribute.ReductionDamage, RoleTable.DamageReduction);
        SetBase(ActorAttribute.AttackSpeed, RoleTable.AttackSpeed);
    }

    void SetBase(ActorAttribute type, float value) => BaseAttriubte[(int)type] = value;

    // Unlike a model built at this level, one that grew to it keeps the fractions.
    void Grow(int levels)
    {
        // AddExp has already raised the record's level, so Level is the new one here, while the
        // loop adds only the levels gained.
        BaseAttriubte[(int)ActorAttribute.Level] = AttributeData[(int)ActorAttribute.Level] = Level;
        foreach (var (key, _, perLevel) in Growing)
            AddBaseAttributeData(key, levels * perLevel(RoleTable));
        UpdateAttribute();
    }

    void GetAwakenAdd()
    {
        for (var star = 1; star <= AwakenStar; star++)
            AddStarBonus(star);
    }

    /// <summary>
    /// Adds to the base with each call, so it must run once per star: construction goes through all
    /// stars held, and UpdateAwakenAdd applies just the newest.
    /// </summary>
    void AddStarBonus(int star)
    {
        foreach (var (key, amount) in AwakenRow(star).StarAdd)
        {
            // A health bonus raises the maximum only; the base of Hp stays as it was.
            var type = (ActorAttribute)key == ActorAttribute.Hp ? ActorAttribute.MaxHp : (ActorAttribute)key;
            AddBaseAttributeData(type, amount);
            // During construction this value is provisional, since the bonus maps are still empty,
            // and InitAttribute overwrites it.
            UpdateAttributeData(type);
        }
    }

    void InitEquipAttri()
    {
        EquipAttribute = Player.GetTolAttribute(RoleTable.ProfType);
        EquipPercentAttribute = Player.GetSuitFloatAtt(RoleTable.ProfType) ?? [];
    }

    void InitAttributeExMap()
    {
        // Only the present star's factor counts, not the product of all stars. Without a star
        // there is no awakening row to read, so the factor is 1.
        var factor = AwakenStar >= 1 ? AwakenRow(AwakenStar).RandomAttFactor : 1;
        addAttributeMap.Clear();
        // Each entry is cut before it is accumulated: with a factor of 1.5, two entries of 7 for
        // one key go in as 10 and 10. Entries without a partner in the other list are dropped.
        foreach (var (key, amount) in attributeEx.AttributeExKey.Zip(attributeEx.AttributeExVlue))
            addAttributeMap.Accumulate(key, (int)(factor * amount));
    }

    void InitAttribute()
    {
        // Copying the whole base first gives the attributes that do not grow their finals; the
        // growing ones are then replaced by values with bonuses.
        foreach (var (key, value) in BaseAttriubte)
            AttributeData[key] = value;
        UpdateAttribute();
    }

    void InitPassiveAttribute()
    {
        foreach (var skill in PassiveSkills.Where(IsAlwaysOnBonus))
        {
            foreach (var (key, amount) in skill.SelfAttributeFixedChange)
                passiveData.Accumulate(key, amount);
            // Percentages here are whole numbers and apply to the final value, so InitAttribute
            // must have run: 10 percent of a final 250 adds 25.
            foreach (var (key, percent) in skill.SelfAttributeChange)
                passiveData.Accumulate(key, AttributeData.GetValueOrDefault(key) * percent / 100);
        }
    }

    static bool IsAlwaysOnBonus(DRPassiveSkill skill) =>
        skill.SkillContition == (int)Const.TableDefine.Skill.PassiveSkillCondition.Forever
        && skill.RelationType.Contains((int)Const.TableDefine.Skill.PassiveSkillRelationType.SelfAttribute);
}
