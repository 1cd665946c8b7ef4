/*
 * Checks a suit's tiers, then its pieces. The three effect columns are matched by position with
 * SuitNum, and EffectFault judges each bonus by the kind written in its text. The pieces must
 * cover all the parts for one profession and belong to no other suit.
 */
using System.Globalization;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>A suit's tiers rise, each has its bonus, and no item counts towards two suits.</summary>
sealed class SuitsPass : RowPass<DRSuit>
{
    /// <summary>
    /// Both ends are valid keys for an element bonus.
    /// </summary>
    const int FirstElementKey = 31;
    const int LastElementKey = 62;
    const int MostEffectsOnTop = 2;
    const int Pieces = 8;

    protected override IEnumerable<string?> Check(DRSuit row, Content content)
    {
        // Sorting and removing repeats must leave the list unchanged: [2, 4, 8] passes, [4, 2] and
        // [2, 2, 4] do not. An empty list gives 0 as its first item and is reported.
        if (!row.SuitNum.SequenceEqual(row.SuitNum.Order().Distinct()) || row.SuitNum.FirstOrDefault() < 1)
            yield return "SuitNum must rise, from 1 or more";

        // The order matters: index 0 belongs to SuitNum's first number, and the last entry is the
        // top tier.
        Dictionary<int, string>[] tiers = [row.FriEft, row.SecEft, row.ThrEft];
        for (var tier = 0; tier < tiers.Length; tier++)
        {
            var effects = tiers[tier].Count;
            // A tier without a number in SuitNum may be empty.
            if (tier < row.SuitNum.Count && effects == 0)
                yield return $"its tier {tier + 1} gives nothing";
            // The last of the three tiers may hold two bonuses, the others one.
            if (effects > (tier == tiers.Length - 1 ? MostEffectsOnTop : 1))
                yield return $"its tier {tier + 1} has more bonuses than the panels show";
            foreach (var (key, effect) in tiers[tier])
                yield return EffectFault(key, effect, content);
        }

        // Ids without a row give null and are dropped by OfType, so a missing item shows up below
        // as an uncovered part.
        var pieces = row.SoulingID.Select(content.Rows<DRSouling>().GetValueOrDefault).OfType<DRSouling>().ToList();
        if (
            pieces.DistinctBy(piece => piece.PartType).Count() != Pieces
            || pieces.DistinctBy(piece => piece.Type).Count() != 1
        )
            yield return $"a suit needs items of one profession for all {Pieces} parts";

        foreach (var soul in row.SoulingID)
        {
            // Looks only at suits with a lower id, so a clash is reported once per pair's later
            // suit: if 3 and 5 share an item, row 5 reports it.
            var other = content
                .Rows<DRSuit>()
                .Values.FirstOrDefault(suit => suit.Id < row.Id && suit.SoulingID.Contains(soul));
            if (other is not null)
                yield return $"soul item {soul} is in suit {other.Id} too";
        }
    }

    static string? EffectFault(int key, string effect, Content content)
    {
        // The kind is the number before the first underscore, so '3_20' is kind 3. Text that does
        // not start with such a number gives no fault here.
        if (!int.TryParse(effect.Split('_')[0], CultureInfo.InvariantCulture, out var kind))
            return null;
        // Kinds 1 to 3 match their arms only when the key is wrong; with a good key they fall
        // through to the last arm, which gives null.
        return kind switch
        {
            1 or 2 when key < 1 || !Enum.IsDefined((Const.TableDefine.AttributeTypeEx)key) =>
                $"{key} is no AttributeTypeEx",
            3 when key is < FirstElementKey or > LastElementKey =>
                $"an element bonus needs a key from {FirstElementKey} to {LastElementKey}",
            4 => content.Follow("PassiveSkill", key),
            < 1 or > 4 => $"{kind} is no kind of bonus",
            _ => null,
        };
    }
}
