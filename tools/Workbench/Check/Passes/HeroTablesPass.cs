using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>The starting hero, and the hero tables that rules read as a whole rather than row by row.</summary>
sealed class HeroTablesPass : LintPass
{
    const int StarterId = 1;
    const int Stars = 5;
    const int ExtraKinds = 9;

    public override IEnumerable<string> Faults(Content content) =>
        StarterFaults(content)
            .Concat(VisitorFaults(content))
            .Concat(AwakeningFaults(content))
            .Concat(PoolFaults(content))
            .Concat(BandFaults(content));

    /// <summary>A fallen hero of <c>Death</c> leaves the roster, and an empty roster is refilled only at the next load.</summary>
    static IEnumerable<string> StarterFaults(Content content)
    {
        var place = content.Table(typeof(DRRole)).Rows.FirstOrDefault(line => line.Id == StarterId);
        if (
            content.Rows<DRRole>().GetValueOrDefault(StarterId) is { } starter
            && (starter.Type != (int)RoleType.Player || starter.Death)
        )
            yield return $"{place}: the starting hero must be collectable, and must not leave the roster when it falls";
    }

    /// <summary>A wandering visitor shares a profession with the team, and is of the plain or the strong rarity.</summary>
    static IEnumerable<string> VisitorFaults(Content content)
    {
        var heroes = content.Rows<DRRole>().Values.Where(row => row.Type == (int)RoleType.Player).ToList();
        foreach (var profession in Enum.GetValues<ProfessionType>())
        foreach (var rarity in (HeroQuality[])[HeroQuality.B, HeroQuality.A])
        {
            if (!heroes.Exists(row => row.ProfType == (int)profession && row.Rarity == (int)rarity))
                yield return $"{content.Table(typeof(DRRole))}: no {profession} of rarity {rarity} can visit as an adventurer";
        }
    }

    /// <summary>The first rising run of stars in the file sets the highest star of every hero.</summary>
    static IEnumerable<string> AwakeningFaults(Content content)
    {
        var table = content.Table(typeof(DRAwaken));
        var run = 0;
        foreach (var line in table.Rows)
        {
            if (line.Parse<DRAwaken>() is not { } row || (run > 0 && row.Lv <= run))
                break;
            run = row.Lv;
        }
        if (run != Stars)
            yield return $"{table}: its first rows must rise from star 1 to {Stars}, which sets every hero's highest star";
    }

    /// <summary>
    /// A new hero rolls health from the bottom of its range, the others from one above, and nothing reaches the top;
    /// a tavern card and a wash roll both ends, so every range starts at 1, lest a bonus be worth nothing.
    /// </summary>
    static IEnumerable<string> PoolFaults(Content content)
    {
        foreach (var line in content.Table(typeof(DRAttributeEx)).Rows)
        {
            if (line.Parse<DRAttributeEx>() is not { } pool)
                continue;
            if (!pool.AttributeWeight.Keys.SequenceEqual(Enumerable.Range(1, ExtraKinds)))
                yield return $"{line}: AttributeWeight must list the kinds 1 to {ExtraKinds} in order";
            if (pool.AttributeWeight.Values.Sum() <= 0)
                yield return $"{line}: AttributeWeight weighs nothing";
            foreach (var kind in Enumerable.Range(1, ExtraKinds).Select(kind => (AttributeTypeEx)kind))
            {
                if (HeroRolls.RangeOf(pool, kind) is not [var low, var high, ..])
                    continue;
                if (high - low < 2)
                    yield return $"{line}: the range of {kind} must span at least 2, as neither end is rolled";
                if (low < 1)
                    yield return $"{line}: the range of {kind} must start at 1, as a card can roll its lowest value";
            }
        }
    }

    /// <summary>One row of bands for each kind and profession, and rows 1 to 9 for kinds 1 to 9, looked up by id.</summary>
    static IEnumerable<string> BandFaults(Content content)
    {
        var table = content.Table(typeof(DRAttributeExColor));
        var rows = content.Rows<DRAttributeExColor>().Values;
        foreach (var line in table.Rows)
            if (line.Parse<DRAttributeExColor>() is { Id: <= ExtraKinds } row && row.Attribute != row.Id)
                yield return $"{line}: it must be of kind {row.Id}, as a screen looks kinds up by id";
        var professions = Enum.GetValues<ProfessionType>().Where(type => type > 0);
        foreach (var kind in Enumerable.Range(1, ExtraKinds))
        foreach (var profession in professions)
        {
            if (rows.Count(row => row.Attribute == kind && row.ProfType == (int)profession) != 1)
                yield return $"{table}: kind {kind} needs one row for {profession}";
        }
    }
}
