/*
 * Runs a list of rules over the Const rows and reports those that do not hold. Rules yields each
 * rule as the ids it concerns, whether it holds, and the words for its fault; Faults turns the
 * broken ones into findings, placed at the line of the rule's first id. Values are read through
 * one function that gives 0 for a missing row, so what a rule says about 0 also decides what
 * happens when the row is absent. Some rules look beyond Const, into the tables of levels, items
 * and tower floors.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Workbench;

/// <summary>
/// The Const rows hold numbers that the rules can live with. Most are read without a check, so a 0 or a wrong kind
/// of id breaks a rule in silence: saves lowered to level 0, loops that never end, every hit a critical one.
/// </summary>
sealed class TuningPass : LintPass
{
    /// <summary>
    /// Accepts a BenchmarkResistCritRate from 0.75 to 1.25, both ends included.
    /// </summary>
    const float CritBaseTolerance = 0.25f;
    const int LeastFreeVideoStep = 2;

    public override IEnumerable<string> Faults(Content content)
    {
        var rows = content.Rows<DRConst>();
        var lines = content.Table(typeof(DRConst)).Rows;
        float Value(ConstType id) => rows.GetValueOrDefault((int)id)?.Data ?? 0;
        // A missing row has no line to point at, so its fault names the table and the id instead.
        string Place(ConstType id) =>
            lines.FirstOrDefault(line => line.Id == (int)id)?.ToString()
            ?? $"{content.Table(typeof(DRConst))}: row {(int)id}";

        foreach (var (ids, holds, fault) in Rules(Value, content))
        {
            if (!holds)
                yield return $"{Place(ids[0])}: {fault}";
        }
    }

    /// <summary>
    /// A new rule must put the id of the row to blame first, because the caller places the fault by
    /// Ids[0] and ignores the rest.
    /// </summary>
    static IEnumerable<(ConstType[] Ids, bool Holds, string Fault)> Rules(Func<ConstType, float> value, Content content)
    {
        bool Above0(ConstType id) => value(id) > 0;
        bool Whole(ConstType id) => float.IsInteger(value(id));
        // The levels of a mode lie strictly between the mode's own value and that value plus the
        // gap from Common to Elite, which serves as the width for either mode. The level must also
        // have a row, so an unused number inside the right band still fails.
        bool IsLevel(ConstType id, LevelRange mode) =>
            value(id) is var level
            && level > (int)mode
            && level < (int)mode + (LevelRange.Elite - LevelRange.Common)
            && content.Rows<DRLevel>().ContainsKey((int)level);
        bool IsItem(ConstType id) => content.Rows<DRItems>().ContainsKey((int)value(id));

        foreach (var cap in (ConstType[])[ConstType.MaxPlayerLevel, ConstType.InitRoleLevelLimited])
            yield return ([cap], Above0(cap), "a level cap of 0 refuses every save");
        yield return (
            [ConstType.EndlessShopInterTime],
            Above0(ConstType.EndlessShopInterTime),
            "the endless shop restocks every so many minutes, which must be above 0"
        );
        // With a rise of 20, a highest price of 100 passes and 110 fails, leaving 10. A rise of 0
        // or less fails before the division, and the fault is placed at the highest price even
        // then.
        yield return (
            [ConstType.EndlessShopMaxCost],
            Above0(ConstType.EndlessShopRefreshCost)
                && value(ConstType.EndlessShopMaxCost) % value(ConstType.EndlessShopRefreshCost) == 0,
            "the highest price of the endless shop must be a multiple of its rise, row 47"
        );

        foreach (
            var formulaBase in (ConstType[])
                [ConstType.HitBase, ConstType.DodgeBase, ConstType.ResistCritBase, ConstType.CritBase]
        )
            yield return ([formulaBase], Above0(formulaBase), "a base of the hit formulas must be above 0");
        yield return (
            [ConstType.BenchmarkHit],
            value(ConstType.BenchmarkHit) is > 0 and <= 1,
            "the chance to hit is a fraction above 0"
        );
        yield return (
            [ConstType.BenchmarkResistCritRate],
            Math.Abs(value(ConstType.BenchmarkResistCritRate) - 1) <= CritBaseTolerance,
            "must be about 1; less makes nearly every hit critical"
        );

        yield return (
            [ConstType.FreeADInterval],
            value(ConstType.FreeADInterval) >= LeastFreeVideoStep,
            $"at less than {LeastFreeVideoStep} nearly every video is free"
        );
        // The order matters, as the bounds below are compared by position. In each pair the Max
        // row comes first and is held to be the lower end of its range.
        ConstType[] pity =
        [
            ConstType.RandomMax1,
            ConstType.RandomMin1,
            ConstType.RandomMax2,
            ConstType.RandomMin2,
            ConstType.RandomMax3,
            ConstType.RandomMin3,
        ];
        var bounds = Array.ConvertAll(pity, id => value(id));
        // A range may be a single number, but the next must start above its end: 3, 5, 6, 9, 10,
        // 10 passes, while 3, 5, 5, 9, 10, 10 fails because the second range starts on the first
        // one's end.
        yield return (
            pity,
            bounds[0] <= bounds[1]
                && bounds[1] < bounds[2]
                && bounds[2] <= bounds[3]
                && bounds[3] < bounds[4]
                && bounds[4] <= bounds[5],
            "the three lucky refreshes need ranges, earliest first, that rise and do not touch"
        );

        yield return (
            [ConstType.PassLevelOpenElite],
            IsLevel(ConstType.PassLevelOpenElite, LevelRange.Common),
            "it must be a normal level"
        );
        yield return (
            [ConstType.PassLevelOpenNightmare],
            IsLevel(ConstType.PassLevelOpenNightmare, LevelRange.Elite),
            "it must be an elite level"
        );
        yield return (
            [ConstType.RandomAdventureLevelLimit],
            IsLevel(ConstType.RandomAdventureLevelLimit, LevelRange.Common),
            "it must be a normal level"
        );
        // The 0 is tested apart because IsLevel refuses a value that is not above its mode's own.
        // A missing row reads as 0, and so passes too.
        yield return (
            [ConstType.RandomAdventureFadeLevel],
            value(ConstType.RandomAdventureFadeLevel) == 0
                || IsLevel(ConstType.RandomAdventureFadeLevel, LevelRange.Common),
            "it must be a normal level, or 0 for no adventurers"
        );
        // Each id is yielded as a rule of its own, so that one bad item neither hides the others
        // nor moves their faults to its line.
        foreach (
            var item in (ConstType[])
                [
                    ConstType.HeroWashEntryItem,
                    ConstType.HeroSkillResetItem,
                    ConstType.EquipWashEntryItem,
                    ConstType.EquipTraitResetItem,
                    ConstType.RandomShopCostItem,
                ]
        )
            yield return ([item], IsItem(item), $"Items has no row {value(item)}");

        // The number of rows stands for the last floor, so adding or removing a floor means
        // changing this constant as well.
        yield return (
            [ConstType.MaxEndlessTowerLevel],
            value(ConstType.MaxEndlessTowerLevel) == content.Rows<DREndlessTower>().Count,
            "it must be the tower's last floor"
        );
        // A value of 2.5 fails, but 0 passes, and with it a missing row.
        foreach (
            var count in (ConstType[])
                [
                    ConstType.EndlessTowerCoefficient,
                    ConstType.LowEditExNum,
                    ConstType.LowCampExNum,
                    ConstType.AdvEditExNum,
                    ConstType.AdvCampExNum,
                ]
        )
            yield return ([count], Whole(count), "it is read as a whole number");
        // Here a missing row fails, since it reads as 0; a fraction such as 0.5 is allowed.
        foreach (
            var divisor in (ConstType[])
                [
                    ConstType.TavernMaxScore,
                    ConstType.PrayerPointsPerBox,
                    ConstType.PrayerBoxOpensPerDay,
                    ConstType.PrayerBoxGainsPerDay,
                    ConstType.PrayerBoxMaxHeld,
                    ConstType.MaxRoleNum,
                    ConstType.LimitedTimeShowTime,
                    ConstType.StoryTypingTime,
                    ConstType.GuideTypingTime,
                ]
        )
            yield return ([divisor], Above0(divisor), "it must be above 0");
        // Starting exactly at the cap is allowed.
        yield return (
            [ConstType.StartPhysicalPower],
            value(ConstType.StartPhysicalPower) <= value(ConstType.MaxPhysicalPower),
            "a new player cannot start above the stamina cap"
        );
    }
}
