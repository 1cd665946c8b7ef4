using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Landscape;

/// <summary>
/// Tells the units that meet a wall. The wall listens, not the units, so that the bumps of a crowd against itself are
/// never reported.
/// </summary>
public sealed class Wall : Behaviour, IContactEnterListener, IContactStayListener, IContactExitListener
{
    public void OnContactEnter(Collider other) => OnContactStay(other);

    public void OnContactStay(Collider other) => other.Object.Get<ActorBase>()?.TouchWall();

    public void OnContactExit(Collider other) => other.Object.Get<ActorBase>()?.LeaveWall();
}
