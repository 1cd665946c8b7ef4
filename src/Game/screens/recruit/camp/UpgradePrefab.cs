/*
 * Shows one kind of experience book in the camp's list and spends it on the selected hero. A click
 * goes through OnUseBtn to SpendOne, which asks first if experience would be lost; a hold goes
 * through OnLongUseBtn to SpendBatch, at most once per clock second. Both end in Spend, which
 * checks again, removes the books and calls the camp's GetExp. The pace of a hold lives in the
 * camp's longPress and curtime, the batch size in this row.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

public sealed class UpgradeModel(DRItems book, UIGamingCareer camp) : ListItemModel
{
    public readonly DRItems table = book;
    public readonly UIGamingCareer Camp = camp;

    /// <summary>
    /// Read from the inventory on each access, so the same model shows the stock falling as books
    /// are spent.
    /// </summary>
    public int itemCount => ClientEntry.Global.GetItemCount(table.Id);
}

/// <summary>One kind of experience book. A click spends one on the camp's hero; a hold spends ever larger batches.</summary>
public sealed class UpgradePrefab : ListItemView<UpgradeModel>
{
    /// <summary>
    /// Books added to the batch for each second of a hold: 2, then 4, then 6, as far as stock and
    /// level cap allow.
    /// </summary>
    const int BatchGrowth = 2;
    const float SecondsPerBatch = 0.8f;

    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text Name;

    [Bound]
    public required Text Exp;

    [Bound]
    public required Text ItemNum;

    /// <summary>Grey while no book of the kind is left, though a click still offers where to find more.</summary>
    [Bound]
    public required Image UseButton;

    /// <summary>The size of the running hold's last batch.</summary>
    int consumeNum;
    Tween? counter;

    protected override void Show(UpgradeModel model)
    {
        consumeNum = 0;
        Tile.Show(model.table);
        Name.SetText(model.table.Name);
        Name.Color = ClientEntry.Global.QualityColor(model.table.Quality);
        Exp.Value = $"EXP+{model.table.Value}";
        ShowCount(model);
    }

    static HeroModel? ReaderOf(UpgradeModel book)
    {
        if (book.Camp.Selected is null)
            Utils.UI.OpenUItips(Tips.Tips_LevUpMustSelectHero);
        return book.Camp.Selected;
    }

    static bool IsInStock(UpgradeModel book)
    {
        if (book.itemCount > 0)
            return true;

        Utils.UI.OpenUItips(Tips.Tips_NotEnough);
        Shortage.Offer(book.table, 1, UIGamingCareer.CloseUI);
        return false;
    }

    void OnUseBtn()
    {
        if (data is not { } book || ReaderOf(book) is not { } hero)
            return;

        if (hero.HeroLevMax)
            Utils.UI.OpenUItips(Tips.CurRoleLvIsMax);
        else if (IsInStock(book))
            SpendOne(book, hero);
    }

    void OnLongUseBtn()
    {
        if (data is not { Camp: var camp } book)
            return;

        // Set even when this call spends nothing, since it stops the camp's tick from moving
        // curtime during the hold.
        camp.longPress = true;
        var now = Utils.TimeHelp.GetTimeStamp();
        // Further calls within a second already paid for do nothing.
        if (now <= camp.curtime)
            return;

        camp.curtime = now;
        consumeNum += BatchGrowth;
        if (IsInStock(book) && ReaderOf(book) is { HeroLevMax: false } hero)
            SpendBatch(book, hero, Math.Min(consumeNum, book.itemCount));
    }

    void EndLongUseBtn()
    {
        consumeNum = 0;
        data?.Camp.longPress = false;
    }

    /// <summary>The batch is paid and granted at once, so nothing can come between the two. Only its counter takes time.</summary>
    void SpendBatch(UpgradeModel book, HeroModel hero, int wanted)
    {
        // Only whole books that fit under the cap are spent at once. With 250 experience to the
        // cap, books of 100 and 4 wanted, 2 are spent and a third is then offered at a loss of 50.
        var (owned, fitting) = (book.itemCount, Math.Min(wanted, hero.ExpToCap() / book.table.Value));
        var offersLastBook = fitting < wanted;
        if (fitting > 0)
        {
            Spend(book, hero, fitting);
            counter = ShowNum(owned, fitting).OnComplete(OfferLastBook);
        }
        else
            OfferLastBook();

        void OfferLastBook()
        {
            // The hero may have reached its cap in the meantime, by an exact fit for instance, and
            // then there is nothing to offer.
            if (offersLastBook && !hero.HeroLevMax)
                SpendOne(book, hero);
        }
    }

    void SpendOne(UpgradeModel book, HeroModel hero)
    {
        // The experience beyond the cap: a book of 100 with 30 left to gain loses 70, which the
        // question names.
        var lost = book.table.Value - hero.ExpToCap();
        if (lost <= 0)
        {
            Spend(book, hero, 1);
            return;
        }

        var warning = Utils.Text.GetLanguageText(Keys.Common.Comm_OverflowTips, lost);
        Question.Ask(Keys.UICamp.Camp_Upgrade, warning, Keys.Common.Ok, Keys.Common.Cancel, () => Spend(book, hero, 1));
    }

    void Spend(UpgradeModel book, HeroModel hero, int count)
    {
        // Selection, level and stock may have changed while the question stood open or the counter
        // ran.
        if (book.Camp.Selected != hero || hero.HeroLevMax || book.itemCount < count)
            return;

        // The books go first because GetExp saves, and that save should hold both the payment and
        // the gain.
        ClientEntry.Global.RemoveItem(book.table.Id, count);
        book.Camp.GetExp(Math.Min(count * book.table.Value, hero.ExpToCap()));
        ShowCount(book);
    }

    void ShowCount(UpgradeModel book)
    {
        // A counter still running would overwrite the true number with its own.
        counter?.Kill();
        ItemNum.Value = $"{book.itemCount}";
        Utils.SetUIMatGray(UseButton, grey: book.itemCount < 1);
    }

    /// <summary>
    /// Counts from the first book spent to what is left: 10 owned and 4 spent run from 9 to 6. A
    /// batch cut short takes proportionally less time, so 3 of 6 last 0.4 seconds.
    /// </summary>
    Tween ShowNum(int owned, int spent) =>
        Tween
            .Count(owned - 1, owned - spent, SecondsPerBatch * spent / consumeNum, count => ItemNum.Value = $"{count}")
            .Eased(Ease.Linear)
            .OwnedBy(Object);
}
