/*
 * Shows one candidate set of traits: the model carries the list, and the cell, after the base
 * class's own Show, turns each trait into a line through SoulTexts.TraitLine.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;

namespace Emberband.Game.Screens.Souls;

public sealed class WashTraitModel(List<SaveTraitData> trait) : CandidateModel
{
    public List<SaveTraitData> trait { get; } = trait;
}

/// <summary>A candidate of a trait reset.</summary>
public sealed class WashTraitPrefab : CandidateCell<WashTraitModel>
{
    public void OnClickIconBtn() => Utils.UI.OpenMessage("", "MsgBox_ReplaceSouling");

    protected override void Show(WashTraitModel model)
    {
        base.Show(model);
        entry.ShowLines(model.trait.Select(SoulTexts.TraitLine));
    }
}
