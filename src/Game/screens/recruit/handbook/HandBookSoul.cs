using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Recruit;

/// <summary>One line of the handbook's soul items; the last line may be short.</summary>
public sealed class HandBookSoulModel(DRSouling[] slots) : ListItemModel
{
    public const int Slots = 4;

    public readonly DRSouling[] table = slots;
}

public sealed class HandBookSoul : ListItemView<HandBookSoulModel>
{
    [Bound]
    public List<SoulPrefab> ObjScript = [];

    protected override void Show(HandBookSoulModel model)
    {
        foreach (var (slot, icon) in ObjScript.Index())
            icon.SetShowData(model.table.ElementAtOrDefault(slot));
    }
}
