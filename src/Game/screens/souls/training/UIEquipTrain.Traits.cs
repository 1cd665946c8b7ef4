/*
 * Holds the trait tab of the training screen, built like the refining tab but with its own
 * candidates, so both can wait at the same time. ResetTrait rolls them from the item's table row,
 * and WriteTrait puts the selected one onto the item.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed partial class UIEquipTrain
{
    [Bound]
    public required GridListAdapter WashList;

    /// <summary>The panels of the item's own traits, and of the candidates.</summary>
    [Bound]
    public required SceneObject CurTrait,
        NewTrait;

    [Bound]
    public List<Text> OldTrait = [];

    [Bound]
    public required Text maxTraitNum;

    readonly CandidateList<WashTraitModel> trait = new();

    bool isreset => trait.IsWaiting;

    void ResetTrait(DRSouling row, int loop) =>
        trait.Roll(WashList, loop, () => new WashTraitModel(Player.RollTraits(row)), OnClickWriteBtn);

    void WriteTrait(SoulingModel trained) => trained.UpdateTrait(trait.TakeSelected(WashList).trait);

    void InitCurTrait(SoulingModel trained)
    {
        CurTrait.Active = !IsRefining;
        // After writing nothing waits any more, so hasJustWritten alone keeps the panel in sight.
        NewTrait.Active = !IsRefining && (isreset || hasJustWritten);
        maxTraitNum.SetText("Trait_EquipMaxTraitNum", trained.Table.TraitCount.ElementAtOrDefault(1));
        OldTrait.ShowLines(trained.Trait.Select(SoulTexts.TraitLine));
    }
}
