/*
 * Adds identifiers, health and a death flag to an actor.
 */
namespace Emberband.Game;

public partial class Role : ActorEntity
{
    public ulong uid;
    public bool isDead;
    public int Hp;
    public int TableID;
}
