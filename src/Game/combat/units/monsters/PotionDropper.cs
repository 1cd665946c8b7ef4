/*
 * Adds up the damage that a monster takes and, each time a fixed share of its health is gone,
 * rolls for a potion. Monster.BeHurt feeds Count, which picks from the row's weighted list and has
 * Drop place the pick-up.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.Units;

/// <summary>Shakes potions out of a monster as it loses health.</summary>
sealed class PotionDropper(DRMonster row, int maxHp)
{
    /// <summary>Types 1 to 3 are health potions from small to large, and 4 to 6 energy potions.</summary>
    const int Sizes = 3;

    /// <summary>
    /// The row gives a number of shares, not an amount: 1000 health over 4 makes a roll for every
    /// 250 lost. It must be above 0. A result of 0 turns Count off.
    /// </summary>
    readonly int DropPotionHP = maxHp / row.DropPotionHp;
    readonly WeightedEntries DropPotionList = PotionsOf(row);
    Throttle DropTime = new(Const.GetTableConst(ConstType.MonsterDropPotionTime));
    int CurLoseHP;

    /// <summary>The pick-ups that a monster of this row can shake out.</summary>
    public static IEnumerable<string> PickUpsOf(DRMonster row) =>
        row.DropPotionHp <= 0
            ? []
            : PotionsOf(row)
                .All.Where(entry => entry.Id is >= 1 and <= 2 * Sizes)
                .Select(entry => PickUpOf(entry.Id))
                .Distinct();

    static string PickUpOf(int type) => type <= Sizes ? "Potion" : "PotionEnergy";

    public void Count(int damage, Vector3 position)
    {
        if (DropPotionHP == 0 || (CurLoseHP += damage) < DropPotionHP)
            return;

        // The surplus is not carried over: at a threshold of 250, losses of 200 and 100 leave 0,
        // not 50.
        CurLoseHP = 0;
        // Chance is tested first, so a failed roll does not use up the throttle.
        if (Utils.Probability(row.DropPotionChance) && DropTime.TryPass() && DropPotionList.ByWeight() is { } potion)
            Drop(potion.Id, potion.Count, position);
    }

    static void Drop(int type, int count, Vector3 position)
    {
        if (type is < 1 or > 2 * Sizes)
            return;

        var heals = type <= Sizes;
        BattleEntityPool.Get<ItemEntity>(PickUpOf(type), Place, null, BattleEntityPool.EntityType.Item);

        void Place(ItemEntity potion)
        {
            potion.ItemType = heals ? ItemEntity.ItemEntityType.Potion : ItemEntity.ItemEntityType.EnergyPotion;
            potion.Position = position.WithZ(0);
            // Gives the size from 0 to 2 within either kind: types 2 and 5 both become 1.
            potion.MonsterDropPotion((type - 1) % Sizes, count, Const.GetTableConst(ConstType.DropPotionDeleteTime));
        }
    }

    /// <summary>Each entry reads "(type,count,weight)".</summary>
    static WeightedEntries PotionsOf(DRMonster row) =>
        WeightedEntries.Of(
            row.DropPotionWeight,
            static cell => cell.Length > 2 ? WeightedEntries.Entry.Parse(cell[1..^1]) : null
        );
}
