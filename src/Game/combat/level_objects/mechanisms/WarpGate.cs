using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Moves the whole team elsewhere when the leader steps on it.</summary>
public sealed class WarpGate : BaseMechanisms
{
    const float TravelSeconds = 0.5f;
    const float ArrivalSpread = 1.5f;

    [Bound]
    public required SceneObject Destination;

    /// <summary>It asks first.</summary>
    [Bound]
    public bool Confirmation;

    [Bound]
    public string HideEffect = "";

    [Bound]
    public string ShowEffect = "";

    public override void Trigger() => Click(true);

    public override void Click(bool on) => Object.Active = on;

    // The battle runs it, so that a gate that is switched off meanwhile does not keep the team hidden.
    public void StartTransfer() => Battle.Instance.StartRoutine(Transfer(Destination.Position));

    protected override void HeroEnter(Collider other)
    {
        if (!other.IsTeamLeader())
            return;

        if (Confirmation)
            Utils.UI.OpenMessage("", Utils.StringKey.MsgBox.MsgBox_TransferToPoint, StartTransfer);
        else
            StartTransfer();
    }

    IEnumerable<Wait> Transfer(Vector3 destination)
    {
        var team = Battle.Instance.RoleList;
        foreach (var hero in team)
        {
            SimplePlayEffect(HideEffect, hero.Position);
            hero.SetVisible(false);
        }

        yield return Wait.Seconds(TravelSeconds);

        foreach (var hero in team)
        {
            hero.Transfer(hero.TeamLeader ? destination : Utils.RandomVaildCirclePos(ArrivalSpread, destination));
            SimplePlayEffect(ShowEffect, hero.Position);
            hero.SetVisible(true);
        }
        LogicSceneBase.LogicCamera?.JumpTo(destination);
    }
}
