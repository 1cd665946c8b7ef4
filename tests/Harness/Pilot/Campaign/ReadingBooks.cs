namespace Emberband.Harness;

/// <summary>Spends every experience book on whichever of the best heroes is furthest behind.</summary>
sealed class ReadingBooks() : Chore(CheckOpenSysButton.OpenSysType.Camp)
{
    protected override bool IsWorthDoing => Pupil is not null && Book is not null;

    static HeroModel? Pupil => Roster.Prospects().Where(hero => !hero.HeroLevMax).MinBy(hero => hero.Level);

    /// <summary>The largest that is not wasted on the pupil, or else the smallest.</summary>
    static DRItems? Book
    {
        get
        {
            var owned = HeroGrowth.Books.Where(book => Player.GetItemCount(book.Id) > 0).ToList();
            return owned.FindLast(book => book.Value <= Pupil?.ExpToCap()) ?? owned.FirstOrDefault();
        }
    }

    protected override SceneObject? NextClickWithin(FormLogic screen)
    {
        if (screen is not UIGamingCareer camp)
            return null;
        if (camp.Selected != Pupil)
            return Cell<RoleItemModel>(camp, cell => cell.Hero == Pupil)?.Object ?? PutOff();

        return Cell<UpgradeModel>(camp, cell => cell.table == Book) is { } shelf
            ? ButtonSaying(shelf, "Camp_Use")
            : Named(camp, "Upgrade");
    }
}
