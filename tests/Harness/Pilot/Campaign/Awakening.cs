/*
 * Picks the hero with the fewest stars among those whose next star can be paid for, then clicks
 * through the camp to that hero's training screen and its awaken button.
 */
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Recruit;

namespace Emberband.Harness;

/// <summary>Buys the next star for each of the best heroes who has reached the level cap.</summary>
sealed class Awakening : CampChore
{
    protected override HeroModel? Hero =>
        Player.FuncIsOpen((int)CheckOpenSysButton.OpenSysType.roleawaken)
            ? Roster.Prospects().Where(CanAwaken).MinBy(hero => hero.AwakenStar)
            : null;

    /// <summary>
    /// Hero is worked out afresh at each click, so buying a star may pass the turn on; training
    /// that shows another hero then yields null.
    /// </summary>
    protected override SceneObject? NextClickWithHero(FormLogic screen) =>
        screen switch
        {
            UIGamingCareer camp => ButtonSaying(camp, "Camp_Done") ?? camp.trainbtn.Object,
            UITrain training when training.hero == Hero => ButtonSaying(training, "Trait_Awaken"),
            _ => null,
        };

    static bool CanAwaken(HeroModel hero) =>
        hero.HeroLevMax
        && hero.AwakenStar < hero.MaxStar
        && hero.StarRow(hero.AwakenStar + 1) is { } star
        && Player.Gold >= star.Gold
        && HeroGrowth.Materials(star.Materials).All(Player.ItemEnough);
}
