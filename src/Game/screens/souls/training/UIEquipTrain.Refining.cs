/*
 * Holds the refining tab of the training screen, which rolls new random attributes. ConciseEntry
 * fills attex with candidates, WriteEntry puts the selected one onto the item, and InitCurEntry
 * shows the old attributes beside them. The candidates stay when the player changes tabs.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed partial class UIEquipTrain
{
    [Bound]
    public required GridListAdapter conciseList;

    /// <summary>The panels of the item's own attributes, and of the candidates.</summary>
    [Bound]
    public required SceneObject CurEntry,
        NewEntry;

    [Bound]
    public List<Text> OldEnt = [];

    [Bound]
    public required Text maxEntryNum;

    readonly CandidateList<ConciseModel> attex = new();

    bool isconcise => attex.IsWaiting;

    /// <summary>Only a lifted item draws a new skill with its attributes.</summary>
    static DRPassiveSkill? RollSkill(SoulingModel trained) =>
        trained is { IsLift: true, Table.LiftId: > 0 }
            ? TableRows.Expect<DRPassiveSkill>(
                Utils.RandomList(TableRows.Expect<DREnergize>(trained.Table.LiftId).SkillID)
            )
            : null;

    /// <summary>
    /// The lambda runs once per candidate, so each has its own attributes and its own draw of a
    /// skill.
    /// </summary>
    void ConciseEntry(SoulingModel trained, int loop) =>
        attex.Roll(
            conciseList,
            loop,
            () => new ConciseModel(Player.AnalyzingRandomAttribute(trained.Table), RollSkill(trained)),
            OnClickWriteBtn
        );

    void WriteEntry(SoulingModel trained)
    {
        // Taking the candidate empties the list and ends the waiting, so a second click on write
        // finds nothing to write.
        var chosen = attex.TakeSelected(conciseList);
        trained.UpdateRandon(chosen.pair, chosen.table);
    }

    void InitCurEntry(SoulingModel trained)
    {
        CurEntry.Active = IsRefining;
        NewEntry.Active = IsRefining && (isconcise || hasJustWritten);
        // The second number is the maximum: with 1 and 4 the text shows 4. A shorter list gives
        // the default value.
        maxEntryNum.SetText("Trait_EquipMaxEntryNum", trained.Table.EntryNum.ElementAtOrDefault(1));
        OldEnt.ShowLines(trained.RandomAttribute.Select(SoulTexts.RolledLine));
    }
}
