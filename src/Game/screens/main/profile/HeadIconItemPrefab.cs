/*
 * Draws one head icon and passes a click on to the profile screen above it, which owns the choice.
 * The cell compares its row with the profile's icontable only when shown, so a new choice needs
 * the cells refreshed, as InitHeadIconInfo does.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class HeadIconItemModel(DRHeadIcon table) : ListItemModel
{
    public readonly DRHeadIcon table = table;
}

/// <summary>A head icon in the profile's picker, grey and padlocked until it is earned.</summary>
public sealed class HeadIconItemPrefab : ListItemView<HeadIconItemModel>
{
    [Bound]
    public required Image Icon;

    [Bound]
    public required SceneObject Lock;

    [Bound]
    public required SceneObject Chosen;

    UIPlayerInfo? Profile => Object.GetInParents<UIPlayerInfo>();

    protected override void Show(HeadIconItemModel model)
    {
        var isUnlocked = ClientEntry.Global.CheckHeadIcon(model.table);
        Icon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(model.table, nameof(DRHeadIcon.Icon));
        Icon.Color = isUnlocked ? Color.White : Color.Grey;
        Lock.Active = !isUnlocked;
        Chosen.Active = Profile?.icontable == model.table;
    }

    void OnClickIconBtn()
    {
        // A locked icon can be picked too, to read how it is earned.
        if (data is not null)
            Profile?.InitHeadIconInfo(data.table);
    }
}
