using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Recruit;

/// <summary>What goes into a hero, and what comes back out when it is decomposed.</summary>
public static class HeroGrowth
{
    /// <summary>The experience books, smallest first.</summary>
    public static IEnumerable<DRItems> Books =>
        Utils.Table.LoadAll<DRItems>().Where(item => item.Type == (int)ItemType.ExpBook);

    /// <summary>The hero's awakening row of this star; null for no star.</summary>
    public static DRAwaken? StarRow(this HeroModel hero, int star) =>
        star < 1 ? null : TableRows.Expect<DRAwaken>(hero.RoleTable.AwakenID + star - 1);

    /// <summary>What a star adds to the base attributes. The table's health means the most health.</summary>
    public static IEnumerable<(ActorAttribute Attribute, float Amount)> Gains(this DRAwaken star) =>
        star.StarAdd.Select(gain =>
            ((ActorAttribute)gain.Key is var key and not ActorAttribute.Hp ? key : ActorAttribute.MaxHp, gain.Value)
        );

    /// <summary>Not above 0 at the cap.</summary>
    public static int ExpToCap(this HeroModel hero) => ExpBetween(hero.Level, hero.MaxLevel) - hero.Exp;

    /// <summary>Reads cells of the form id_count.</summary>
    public static IEnumerable<SaveCommonPair> Materials(IEnumerable<string> cells) =>
        cells.Select(cell => TableRows.ParseReward(cell.Replace('_', ',')));

    /// <summary>The books, smallest first, and then the materials in the order in which they are first named.</summary>
    public static List<SaveCommonPair> YieldOf(IEnumerable<HeroModel> heroes)
    {
        List<SaveCommonPair> goods = [.. Books.Select(book => new SaveCommonPair(book.Id, 0))];
        foreach (var part in heroes.SelectMany(hero => GetBookNum(hero).Concat(GetResolveMetarial(hero))))
            goods.EnsurePair(part.id).value += part.value;
        return goods.FindAll(part => part.value > 0);
    }

    /// <summary>Experience below the smallest book is lost.</summary>
    static IEnumerable<SaveCommonPair> GetBookNum(HeroModel hero)
    {
        var exp = ExpBetween(1, hero.Level) + hero.Exp;
        foreach (var book in Books.Reverse())
            yield return new(book.Id, Math.DivRem(exp, book.Value, out exp));
    }

    static IEnumerable<SaveCommonPair> GetResolveMetarial(HeroModel hero) =>
        Materials([.. hero.StarRow(hero.AwakenStar)?.ResolveMaterial ?? [], .. hero.RoleTable.BaseResolveMaterial]);

    static int ExpBetween(int from, int to) =>
        Enumerable.Range(from, Math.Max(to - from, 0)).Sum(level => TableRows.Expect<DRUpgrades>(level).TargetExp);
}
