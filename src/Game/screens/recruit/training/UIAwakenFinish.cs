/*
 * Opens a panel that sets the hero's values before a new star beside those after it, until OK
 * hides it. Attribute gains are worked out by adding the star's amounts to the hero's base values,
 * while the info rows are looked up at the old and at the new star.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Recruit;

/// <summary>Shows what a new star has brought.</summary>
public sealed class UIAwakenFinish : Behaviour
{
    [Bound]
    public required Image starimg;

    /// <summary>The level cap and the factor on entries.</summary>
    [Bound]
    public List<AwakenAttInfo> info = [];

    [Bound]
    public List<AwakenAttInfo> attadd = [];

    [Bound]
    public required SceneObject skill;

    [Bound]
    public required Image skillicon;

    /// <param name="hero">Has the star already, but not yet its attributes and skill.</param>
    public void InitInfo(HeroModel hero, DRAwaken star)
    {
        Object.Active = true;
        starimg.ShowStars(hero.AwakenStar);

        var taught = AllAwakenEffModel.Unlearned(hero, hero.AwakenStar);
        skill.Active = taught is not null;
        if (taught is not null)
            skillicon.ShowIcon(taught.table);

        attadd.ConvertAll(row => row.Object).ShowFirst(star.StarAdd.Count);
        foreach (var (row, (attribute, amount)) in attadd.Zip(star.Gains()))
        {
            // The base value does not hold the gain yet, so it is added here: 120 with a gain of
            // 15 reads as 120 to 135. Were the gain applied first, it would be counted twice.
            var before = (int)hero.GetBaseValue(attribute);
            row.atttype = attribute;
            row.InitInfo(before, before + amount, isshow: true);
        }

        foreach (var row in info)
        {
            // The star has already been raised, so the old value lies one star back. A row whose
            // value did not rise, say 60 and 60, passes false to UpdateCurObj.
            var (before, now) = (row.ValueAt(hero, hero.AwakenStar - 1), row.ValueAt(hero, hero.AwakenStar));
            row.InitInfo(before, now, isshow: true);
            row.UpdateCurObj(before < now);
        }
    }

    void OnClickOkBtn() => Object.Active = false;
}
