/*
 * Pairs the attributes of one refining roll with the skill drawn alongside, and draws them in a
 * cell. UIEquipTrain builds the models and, on writing, copies the chosen one's values onto the
 * item.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

/// <param name="table">The passive skill that comes with the attributes, if any.</param>
public sealed class ConciseModel(List<SaveCommonPair> pair, DRPassiveSkill? table) : CandidateModel
{
    public List<SaveCommonPair> pair { get; } = pair;
    public DRPassiveSkill? table { get; } = table;
}

/// <summary>A candidate of refining.</summary>
public sealed class ConciseTenTimes : CandidateCell<ConciseModel>
{
    [Bound]
    public required SceneObject skill;

    [Bound]
    public required Text skillname,
        skilldesc;

    protected override void Show(ConciseModel model)
    {
        // The base handles selection and the pop; only the contents are added here.
        base.Show(model);
        entry.ShowLines(model.pair.Select(SoulTexts.RolledLine));
        // Without a skill its whole block is hidden, and the texts below receive null.
        skill.Active = model.table is not null;
        skillname.SetText(model.table?.Name);
        skilldesc.SetText(model.table?.Desc);
    }
}
