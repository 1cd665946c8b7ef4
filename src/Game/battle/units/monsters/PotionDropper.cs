/*
 * Sums the damage a monster takes and may drop a potion when the sum reaches a threshold. Count
 * drives it: a chance roll, a throttle and a weighted Pick must all succeed before Drop requests a
 * pooled item.
 */
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game;

/// <summary>Shakes potions out of a monster as it loses health.</summary>
sealed class PotionDropper(DRMonster row, int maxHp)
{
    /// <summary>Types 1 to 3 are health potions from small to large, and 4 to 6 energy potions.</summary>
    const int Sizes = 3;

    /// <summary>
    /// Health lost per drop attempt: 1000 health and a DropPotionHp of 4 give 250. The divisor must
    /// not be zero; a result of 0 turns drops off in Count.
    /// </summary>
    readonly int DropPotionHP = maxHp / row.DropPotionHp;
    readonly int[][] DropPotionList = [.. row.DropPotionWeight.Select(ParseEntry).OfType<int[]>()];
    Throttle DropTime = new(Const.GetTableConst(ConstType.MonsterDropPotionTime));
    int CurLoseHP;

    /// <summary>The pick-ups that a monster of this row can shake out.</summary>
    public static IEnumerable<string> PickUpsOf(DRMonster row) =>
        row.DropPotionHp <= 0
            ? []
            : row
                .DropPotionWeight.Select(ParseEntry)
                .OfType<int[]>()
                .Where(entry => entry[0] is >= 1 and <= 2 * Sizes)
                .Select(entry => PickUpOf(entry[0]))
                .Distinct();

    static string PickUpOf(int type) => type <= Sizes ? "Potion" : "PotionEnergy";

    public void Count(int damage, Vector3 position)
    {
        if (DropPotionHP == 0 || (CurLoseHP += damage) < DropPotionHP)
            return;

        // Cleared before the rolls, so a failed roll still spends the loss, and any excess over
        // the threshold is not carried over.
        CurLoseHP = 0;
        if (Utils.Probability(row.DropPotionChance) && DropTime.TryPass() && Pick() is [var type, var count, _])
            Drop(type, count, position);
    }

    /// <summary>Reads "(type,count,weight)".</summary>
    static int[]? ParseEntry(string entry) =>
        entry.Length > 2 && entry[1..^1].Split(',') is { Length: 3 } parts ? [.. parts.Select(int.Parse)] : null;

    static void Drop(int type, int count, Vector3 position)
    {
        if (type is < 1 or > 2 * Sizes)
            return;

        var heals = type <= Sizes;
        BattleEntityPool.Get<ItemEntity>(PickUpOf(type), Place, null, BattleEntityPool.EntityType.Item);

        // Both kinds map to sizes 0 to 2: type 5 gives (5 - 1) % 3 = 1.
        void Place(ItemEntity potion)
        {
            potion.ItemType = heals ? ItemEntity.ItemEntityType.Potion : ItemEntity.ItemEntityType.EnergyPotion;
            potion.Position = position.WithZ(0);
            potion.MonsterDropPotion((type - 1) % Sizes, count, Const.GetTableConst(ConstType.DropPotionDeleteTime));
        }
    }

    int[]? Pick()
    {
        var roll = Chance.Range(0, DropPotionList.Sum(entry => entry[2]));
        // Subtracts weights until the roll goes negative: with weights 10 and 30, a roll of 15
        // becomes 5, then -25, picking the second. Null, when none matches, fails Count's pattern.
        return DropPotionList.FirstOrDefault(entry => (roll -= entry[2]) < 0);
    }
}
