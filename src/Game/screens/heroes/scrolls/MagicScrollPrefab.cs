using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Heroes;

public sealed class MagicScrollModel(DRMagicScroll scroll, bool unLock, bool isSelected, Action<DRMagicScroll> onClick)
    : ListItemModel
{
    /// <summary>The level that the player's copy has reached; the first for a locked scroll.</summary>
    public readonly DRMagicScroll Data = scroll;
    public readonly bool unLock = unLock;
    public readonly bool IsSelected = isSelected;
    public readonly Action<DRMagicScroll> OnClickEvent = onClick;

    /// <summary>Every scroll of the game, each at the level that the player has of it.</summary>
    public static IEnumerable<DRMagicScroll> CurrentLevels() =>
        Utils
            .Table.LoadAll<DRMagicScroll>()
            .Where(row => row.Lv == 1)
            .Select(row => ClientEntry.Global.MagicScrollIsUnLock(row.Id, out var owned) ? owned : row);

    public static bool IsOwned(DRMagicScroll scroll) => ClientEntry.Global.MagicScrollIsUnLock(scroll.Id, out _);

    public static IEnumerable<MagicScrollModel> For(
        IEnumerable<DRMagicScroll> scrolls,
        DRMagicScroll selected,
        Action<DRMagicScroll> onClick
    ) =>
        scrolls.Select(scroll => new MagicScrollModel(
            scroll,
            IsOwned(scroll),
            scroll.Group == selected.Group,
            onClick
        ));
}

/// <summary>A magic scroll's picture, name and level.</summary>
public sealed class MagicScrollPrefab : ListItemView<MagicScrollModel>
{
    [Bound]
    public required Image Icon;

    [Bound]
    public required Text NameLabel;

    [Bound]
    public required Text LevelLabel;

    /// <summary>Covers a scroll that the player lacks.</summary>
    [Bound]
    public SceneObject? LookRoot;

    [Bound]
    public UIToggleEx? toggle;

    public void UpdateData(DRMagicScroll scroll)
    {
        Icon.ShowIcon(scroll);
        NameLabel.SetText(scroll.Name);
        UpdateLevel(scroll.Lv);
    }

    public void UpdateLevel(int level) => LevelLabel.ShowLevel(level);

    protected override void Show(MagicScrollModel model)
    {
        UpdateData(model.Data);
        LookRoot?.Active = !model.unLock;
        toggle?.ForceSetWithoutNotify(model.IsSelected);
    }

    void OnClickToggle(bool isOn)
    {
        if (isOn)
            data?.OnClickEvent(data.Data);
    }
}
