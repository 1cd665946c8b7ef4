using Emberband.Game.Tables;

namespace Emberband.Game.Player;

public sealed partial class SaveData
{
    /// <summary>Appends a level-1 hero, drawing its passive skills when none are given.</summary>
    /// <returns>Null, with nothing changed, when there is no such hero.</returns>
    public HeroSaveInfo? AddHero(int tableId, IEnumerable<int>? list, SaveAttributeEx? AttributeEx)
    {
        if (Utils.Table.Load<DRRole>(tableId) is not { } row)
            return null;

        var hero = new HeroSaveInfo
        {
            uid = HeroSaveInfo.GetUID(),
            tableId = tableId,
            name = row.Name,
            passiveSkillIDs = [.. list ?? HeroRolls.DistinctPassives(row)],
            attributeEx = AttributeEx ?? new(),
        };
        heroList.Add(hero);
        return hero;
    }

    /// <returns>The hero's record, or a blank one when no hero has this uid.</returns>
    public HeroSaveInfo UpdateAttributeEx(ulong uid, SaveAttributeEx attEx)
    {
        var hero = HeroOrBlank(uid);
        hero.attributeEx = attEx;
        return hero;
    }

    /// <returns>The hero's record, or a blank one when no hero has this uid.</returns>
    public HeroSaveInfo UpdatePassiveSkill(ulong uid, IEnumerable<int> passiveSkill)
    {
        var hero = HeroOrBlank(uid);
        hero.passiveSkillIDs = [.. passiveSkill];
        return hero;
    }

    HeroSaveInfo HeroOrBlank(ulong uid) => heroList.Find(hero => hero.uid == uid) ?? new();
}
