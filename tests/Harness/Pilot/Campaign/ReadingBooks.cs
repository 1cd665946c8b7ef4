using Emberband.Game.Player;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;

namespace Emberband.Harness;

/// <summary>Spends every experience book on whichever of the best heroes is furthest behind.</summary>
/// <param name="isWanted">Whether this player reads books at all.</param>
sealed class ReadingBooks(Func<bool> isWanted) : CampChore
{
    protected override HeroModel? Hero =>
        !isWanted() || Owned.Count == 0
            ? null
            : Roster.Prospects().Where(hero => !hero.HeroLevMax).MinBy(hero => hero.Level);

    static List<DRItems> Owned => [.. HeroGrowth.Books.Where(book => Player.GetItemCount(book.Id) > 0)];

    protected override SceneObject? NextClickWithHero(FormLogic screen)
    {
        if (screen is not UIGamingCareer camp)
            return null;

        var book = Owned.FindLast(each => each.Value <= Hero?.ExpToCap()) ?? Owned[0];
        return Cell<UpgradeModel>(camp, cell => cell.table == book) is { } shelf
            ? ButtonSaying(shelf, "Camp_Use")
            : Named(camp, "Upgrade");
    }
}
