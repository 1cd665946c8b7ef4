using Emberband.Game.Combat.Scene;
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
    /// <summary>Grey, yet plain to read on the team panel's slate.</summary>
    static readonly Color FallenColor = Color.Parse("#a8a3bd");

    [Bound]
    public required Text NameLabel,
        DmgLabel;

    [Bound]
    public required SceneObject bg;

    [Bound]
    public Image? Frame,
        Portrait;

    /// <summary>Shows on the row of a hero who has fallen, whose name and portrait turn grey.</summary>
    [Bound]
    public SceneObject? FallenMark;

    /// <summary>
    /// Shows on the leader's row: the list ranks the band by the damage it deals, so the leader's row need not be
    /// the first.
    /// </summary>
    [Bound]
    public SceneObject? LeaderMark;

    bool showsFallen;
    int shownDamage;

    /// <summary>
    /// A hero may fall, or a revived one get back the tally of the unit it was, while the list waits for the team's next
    /// blow to be ranked again.
    /// </summary>
    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        if (data?.Data is not { } hero)
            return;
        if (hero.isDead != showsFallen)
            ShowFallen(hero);
        if (hero.DamageValue != shownDamage)
            ShowDamage(hero);
        if (LeaderMark is { } mark && mark.Active != Leads(hero))
            mark.Active = !mark.Active;
    }

    static bool Leads(Role hero) => Battle.Shown?.TeamLeader == hero;

    protected override void Show(UIDmgStatisticsModel model)
    {
        var hero = model.Data;
        NameLabel.Value = $"{hero.data.HeroName} Lv{hero.Level}";
        ShowDamage(hero);
        bg.Active = int.IsOddInteger(model.index);
        Frame?.ShowNth(ClientEntry.MaterialCache.HeroQualityFrameList, hero.data.Table.Rarity);
        Portrait?.ShowIcon(hero.data.Table);
        ShowFallen(hero);
        LeaderMark?.Active = Leads(hero);
    }

    void ShowDamage(Role hero) => DmgLabel.Value = $"{shownDamage = hero.DamageValue}";

    void ShowFallen(Role hero)
    {
        showsFallen = hero.isDead;
        NameLabel.Color = showsFallen ? FallenColor : Utils.GetQualityColor(hero.data.Table.Rarity);
        Utils.SetUIMatGray(Frame, showsFallen);
        Utils.SetUIMatGray(Portrait, showsFallen);
        FallenMark?.Active = showsFallen;
    }
}
