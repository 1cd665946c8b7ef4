using Emberband.Game.Combat.Units;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

public sealed class UIDmgStatisticsModel(Role hero, int rank) : ListItemModel
{
    public Role Data => hero;

    /// <summary>From 1.</summary>
    public int index => rank;
}

/// <summary>A hero's line in the damage list.</summary>
public sealed class UIDmgStatisticsPrefab : ListItemView<UIDmgStatisticsModel>
{
    [Bound]
    public required Text NameLabel,
        DmgLabel;

    [Bound]
    public required SceneObject bg;

    [Bound]
    public Image? Frame,
        Portrait;

    protected override void Show(UIDmgStatisticsModel model)
    {
        var hero = model.Data;
        NameLabel.Color = Utils.GetQualityColor(hero.data.Table.Rarity);
        NameLabel.Value = $"{hero.data.HeroName} Lv{hero.Level}";
        DmgLabel.Value = $"{hero.DamageValue}";
        bg.Active = int.IsOddInteger(model.index);
        Frame?.ShowNth(ClientEntry.MaterialCache.HeroQualityFrameList, hero.data.Table.Rarity);
        Portrait?.ShowIcon(hero.data.Table);
    }
}
