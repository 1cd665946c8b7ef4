/*
 * Gives mechanisms, cannon shots, dropped items and rescues the members that other units call or
 * read.
 */
namespace Emberband.Game;

public partial class BaseMechanisms : ActorEntity
{
    public void BeHurt() { }
}

public partial class CannonBallistic : Effect
{
    public void UpdateBulletData(Vector2 start, float range, Action<Collider> onHit, bool hitAll) { }

    public void AddForce(Vector2 force) { }
}

public partial class ItemEntity : ActorEntity
{
    public enum ItemEntityType
    {
        TreasureBox,
        Key,
        Potion,
        GoldCoin,
        Star,
        EnergyPotion,
        Item,
        Equip,
    }

    /// <summary>
    /// Reads TreasureBox until it is set, because that is the enum's zero value.
    /// </summary>
    public ItemEntityType ItemType { get; set; }

    public void MonsterDropPotion(int kind, int count, float lifetime) { }
}

public partial class Rescue : Behaviour
{
    public bool AD;
    public Role? RescueHero;
}
