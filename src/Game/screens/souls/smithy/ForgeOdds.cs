using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Souls;

/// <summary>The star that a forge aims at, and the chance from 0 to 1 of reaching it; a miss gives one star less.</summary>
public readonly record struct ForgeOdds(int uplevel, float prob)
{
    const int MostStars = 5;

    /// <summary>The fed items pay for whole stars first, and what is left buys a chance of one more.</summary>
    public static ForgeOdds Of(DRBlueprint blueprint, IEnumerable<SoulingModel> fed)
    {
        var experience = fed.Sum(soul => soul.Table.BlueprintMatExp);
        var star = blueprint.Star;
        for (; star < MostStars && experience > 0; star++)
        {
            var price = blueprint.UpgradeExp[star + 1];
            if (experience < price)
                return new(star + 1, (float)experience / price);
            experience -= price;
        }

        return new(star, 1);
    }

    public int RollStar() => Utils.Probability(prob * 100) ? uplevel : uplevel - 1;
}
