using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Recruit;

/// <summary>A skill that a hero learns at a star.</summary>
public sealed class AllAwakenEffModel(int _awakenlevel, DRSkill _data) : ListItemModel
{
    public readonly int awakenlevel = _awakenlevel;
    public readonly DRSkill table = _data;

    /// <summary>All of a hero's, by rising star.</summary>
    public static IEnumerable<AllAwakenEffModel> Of(HeroModel hero) =>
        hero
            .RoleTable.AwakenSkill.OrderBy(step => step.Key)
            .Select(step => new AllAwakenEffModel(step.Key, TableRows.Expect<DRSkill>(step.Value)));

    /// <summary>The skill that the hero would have at this star, unless it has that one already.</summary>
    public static AllAwakenEffModel? Unlearned(HeroModel hero, int star) =>
        Of(hero).LastOrDefault(step => step.awakenlevel <= star) is { } best && !hero.SkillID.Contains(best.table.Id)
            ? best
            : null;
}

public sealed class AllAwakenEff : ListItemView<AllAwakenEffModel>
{
    [Bound]
    public required Image skillIcon;

    [Bound]
    public required Image RequireImg;

    [Bound]
    public required Text skillName;

    [Bound]
    public required Text energy;

    [Bound]
    public required Text skillDes;

    protected override void Show(AllAwakenEffModel model)
    {
        skillIcon.ShowIcon(model.table);
        RequireImg.ShowStars(model.awakenlevel);
        skillName.SetText(model.table.Name);
        skillDes.SetText(model.table.Desc);
        energy.SetText(Keys.Common.Energy, model.table.ReleaseEnergy);
    }
}
