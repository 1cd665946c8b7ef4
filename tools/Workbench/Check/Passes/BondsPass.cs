/*
 * Checks a bond row in three steps: the hero counts against the tiers, the special skills within
 * each tier, and the shape of the four descriptions. Faults are yielded one by one, so a bad row
 * can give several.
 */
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class BondsPass : RowPass<DRProfessionBig>
{
    /// <summary>The text, the values of its four placeholders, and the hero counts of its tiers.</summary>
    const int DescriptionParts = 6;

    protected override IEnumerable<string?> Check(DRProfessionBig row, Content content)
    {
        if (row.PartnerNum.Count != row.SpecialSkills.Count)
            yield return "PartnerNum and SpecialSkills differ in length";
        // Zipping the list, led by a 1, with itself sets each count against the one before: 2, 4
        // gives (1,2) and (2,4) and passes, while 2, 2 fails on (2,2).
        if (row.PartnerNum.Prepend(1).Zip(row.PartnerNum).Any(pair => pair.First >= pair.Second))
            yield return "PartnerNum must rise, from 2 or more";

        foreach (var tier in row.SpecialSkills)
        {
            // An id without a row drops out here and is not reported by this step.
            var skills = Cell.Numbers(tier.Split('_'))
                .Select(content.Rows<DRSpecialSkill>().GetValueOrDefault)
                .OfType<DRSpecialSkill>()
                .ToList();
            if (skills.DistinctBy(skill => skill.Group).Count() < skills.Count)
                yield return $"the tier {tier} has two special skills of one Group";
            foreach (var summoned in skills.SelectMany(skill => skill.SummonList.Keys))
                yield return content.Follow("Role", summoned);
        }

        // A key that a dictionary lacks gives null, which also differs from 6, so it is reported
        // too.
        foreach (var key in (string[])[row.LvDesc, row.LvDesc2nd, row.LvDesc3rd, row.LvDesc4th])
            if (
                content.Dictionaries.Any(dictionary =>
                    dictionary.Texts.GetValueOrDefault(key)?.Split(';').Length != DescriptionParts
                )
            )
                yield return $"the description '{key}' needs {DescriptionParts} parts between semicolons in every language";
    }
}
