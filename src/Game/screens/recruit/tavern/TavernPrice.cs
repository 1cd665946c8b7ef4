/*
 * Works out what the next refresh costs from a base, a step for each counted purchase and a limit,
 * with the static properties pairing keys of the constant table with one of the player's counters.
 */
using Emberband.Game.Player;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Recruit;

/// <summary>The price of one kind of refresh, which rises with each of the day's purchases up to a limit.</summary>
public readonly record struct TavernPrice(ConstType Base, ConstType Step, ConstType Limit, int Purchases)
{
    public static TavernPrice Common =>
        new(
            ConstType.CommonRefreshBaseCost,
            ConstType.CommonRefreshAddCost,
            ConstType.CommonRefreshMaxCost,
            Player.goldOnClickNum
        );

    public static TavernPrice Advanced =>
        new(
            ConstType.HighRefreshBaseCost,
            ConstType.HighRefreshAddCost,
            ConstType.HighRefreshMaxCost,
            Player.diamondOnClickNum
        );

    public static TavernPrice Targeted =>
        new(
            ConstType.OrientRefreshBaseCost,
            ConstType.OrientRefreshAddCost,
            ConstType.OrientRefreshMaxCost,
            Player.OrientOnClickNum
        );

    /// <summary>
    /// With base 10, step 5 and limit 18, counts of 0, 1 and 2 cost 10, 15 and 18.
    /// </summary>
    public int Cost =>
        Math.Min(Const.GetTableConst(Base) + Purchases * Const.GetTableConst(Step), Const.GetTableConst(Limit));

    /// <summary>
    /// False once the limit is reached; payments then stop counting purchases.
    /// </summary>
    public bool StillRises => Cost < Const.GetTableConst(Limit);

    static GlobalComponent Player => ClientEntry.Global;
}
