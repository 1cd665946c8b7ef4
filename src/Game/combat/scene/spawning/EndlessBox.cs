namespace Emberband.Game.Combat.Scene;

/// <summary>A chest within a floor of the tower, which offers the leader one more reward.</summary>
public sealed class EndlessBox : LevelModel, ITriggerEnterListener
{
    bool isPick;

    public void OnTriggerEnter(Collider other)
    {
        if (isPick || !other.IsTeamLeader())
            return;

        isPick = true;
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIPowerCardSelect, new Utils.UIParameter.UIPowerCardSelect());
        Utils.Actor.RemoveScenesEntity(this);
    }
}
