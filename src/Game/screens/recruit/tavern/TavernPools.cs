using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Recruit;

/// <summary>The tavern's hero pools: which row serves the player, what it deals, and at what odds.</summary>
public static class TavernPools
{
    public const int Common = 0;
    public const int Advanced = 1;
    const int OddsColumns = 3;
    const int TopQuality = (int)HeroQuality.S;

    public static IEnumerable<DRRecruit> RowsOf(int refreshType) =>
        Utils.Table.LoadAll<DRRecruit>().Where(row => row.RefreshType == refreshType);

    /// <summary>The row of a refresh type that covers the player's level, if any does.</summary>
    public static DRRecruit? BandOf(int refreshType) => Bracket([.. RowsOf(refreshType)]).Band;

    /// <summary>The first of these rows that covers the player's level and, below the top band, the row after it.</summary>
    public static (DRRecruit? Band, DRRecruit? Next) Bracket(IReadOnlyList<DRRecruit> rows)
    {
        var level = ClientEntry.Global.PlayerLevel;
        foreach (var (band, next) in rows.Zip(rows.Skip(1)))
            if (band.PlayerLevel <= level && level < next.PlayerLevel)
                return (band, next);
        return (rows is [.., var top] && level >= top.PlayerLevel ? top : null, null);
    }

    public static List<int> PoolOf(this DRRecruit band, int quality) =>
        (HeroQuality)quality switch
        {
            HeroQuality.D => band.WhitePond,
            HeroQuality.C => band.GreenPond,
            HeroQuality.B => band.BluePond,
            HeroQuality.A => band.PurplePond,
            _ => band.OrangePond,
        };

    /// <summary>The hero id of one card.</summary>
    public static int Draw(this DRRecruit band) => Utils.RandomList(band.PoolOf(Utils.RandomWeight(band.PondRate) + 1));

    /// <summary>The cells of the odds grid, best quality first. A blank line after each section holds the next one's title.</summary>
    public static IEnumerable<TavernInforModel> Odds(this DRRecruit band)
    {
        for (var quality = TopQuality; quality >= 1; quality--)
        {
            var pool = band.PoolOf(quality);
            if (pool.Count == 0)
                continue;

            var share = (float)band.PondRate[quality - 1] / band.PondRate.Sum();
            foreach (var (i, id) in pool.Index())
                yield return new(TableRows.Expect<DRRole>(id), share / pool.Count, i == 0, quality, share);
            for (var filled = pool.Count; filled < pool.Count + OddsColumns || filled % OddsColumns != 0; filled++)
                yield return new(null, 0, false, 0, 0);
        }
    }
}
