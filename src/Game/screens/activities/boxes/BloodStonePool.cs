using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Activities;

/// <summary>What a blood-stone box can give: drop rows by weight, and within each its prizes by weight.</summary>
public sealed class BloodStonePool(DRBloodStone box)
{
    readonly List<Share> shares =
    [
        .. box.PondWeight.Select(Weights.Numbers).Select(entry => new Share(PrizesOf(entry[0]), entry[1])),
    ];

    public IEnumerable<RewardRow> Prizes =>
        shares.SelectMany(share => share.Prizes).Select(prize => RewardRow.Of(prize.Id)).OfType<RewardRow>();

    /// <returns>Null when the tables offer nothing.</returns>
    public SaveCommonPair? Roll()
    {
        if (
            shares.ElementAtOrDefault(Weights.Draw(shares.ConvertAll(share => share.Weight)))
            is not { Prizes: [_, ..] prizes }
        )
        {
            Log.Error("当前随机权重异常");
            return null;
        }

        var won = prizes.ElementAtOrDefault(Weights.Draw(prizes.ConvertAll(prize => prize.Weight)));
        return won is null ? null : new(won.Id, won.Count);
    }

    /// <summary>The chance, as "12.5%", of the last drop row whose first prize is of a grade; null if there is none.</summary>
    public string? ChanceOf(Func<RewardRow, bool> isOfGrade) =>
        shares.FindLast(share =>
            share.Prizes is [var first, ..] && RewardRow.Of(first.Id) is { } prize && isOfGrade(prize)
        )
            is { } found
            ? FormattableString.Invariant($"{(float)found.Weight / shares.Sum(share => share.Weight) * 100:G7}%")
            : null;

    // Unlike every other drop row, these put the weight before the count.
    static List<Prize> PrizesOf(int dropId) =>
        [
            .. (Utils.Table.Load<DRDrop>(dropId)?.DropWeight ?? [])
                .Select(Weights.Numbers)
                .Select(entry => new Prize(entry[0], entry[1], entry[2])),
        ];

    sealed record Share(List<Prize> Prizes, int Weight);

    sealed record Prize(int Id, int Weight, int Count);
}
