/*
 * Works the tavern one click at a time: it turns up face-down cards, takes the wanted ones and
 * only then deals again. The flag for having dealt limits this to one deal until the next battle
 * resets it.
 */
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;

namespace Emberband.Harness;

/// <summary>Has the tavern deal once between battles, for nothing or for earned diamonds, and takes whoever is a gain.</summary>
sealed class Recruiting() : Chore(CheckOpenSysButton.OpenSysType.Pub)
{
    /// <summary>A full roster may enter no level, and the levels hold captives.</summary>
    const int PlacesKeptFree = 8;

    bool hasDealt;

    /// <summary>
    /// With a capacity of 60, recruiting stops once the roster holds 52. Wanted cards already on
    /// the table keep the chore due even after the deal is spent.
    /// </summary>
    protected override bool IsWorthDoing =>
        Roster.Heroes.Count < Player.HeroCapacity - PlacesKeptFree
        && (Player.TavernList.Exists(IsWanted) || (!hasDealt && Refresh is not null));

    /// <summary>The name of the button to deal with.</summary>
    static string? Refresh =>
        Player.IsFree || Player.TavernList.Count == 0 ? "CommonRefresh"
        : Player.Diamond >= TavernPrice.Advanced.Cost ? "AdvancedRefresh"
        : null;

    public override void AfterBattle()
    {
        base.AfterBattle();
        hasDealt = false;
    }

    protected override SceneObject? NextClickWithin(FormLogic screen) =>
        screen switch
        {
            UITavern tavern => TurnUp(tavern) ?? Take(tavern) ?? Deal(tavern),
            UIRoleInfo { RecruitBtn.Active: true, Video.Active: false } details => details.RecruitBtn,
            _ => null,
        };

    /// <summary>
    /// While the roster is short of its places any card not yet recruited will do. After that a
    /// card must beat the rarity of every hero of its profession: against a best of 3, another 3 is
    /// refused and a 4 taken.
    /// </summary>
    static bool IsWanted(HeroSaveInfo card) =>
        !card.IsRecruit
        && Utils.Table.Load<DRRole>(card.tableId) is { } row
        && (
            Roster.Heroes.Count < Roster.Places
            || !Roster.Heroes.Exists(hero =>
                hero.RoleTable.ProfType == row.ProfType && hero.RoleTable.Rarity >= row.Rarity
            )
        );

    static SceneObject? TurnUp(UITavern tavern) => tavern.RoleInfor.Find(card => !card.IsFrot)?.Reverse.Object;

    static SceneObject? Take(UITavern tavern) =>
        tavern.RoleInfor.Find(card => IsWanted(card.SaveInforData))?.BgColour.Object;

    SceneObject? Deal(UITavern tavern)
    {
        // Reached only when no card is left to turn or take, so putting off here ends the visit.
        if (hasDealt || Refresh is not { } button)
            return PutOff();

        hasDealt = true;
        return Named(tavern, button);
    }
}
