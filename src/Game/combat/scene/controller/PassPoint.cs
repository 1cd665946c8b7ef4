using Emberband.Game.Core;
using Emberband.Game.Progression;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Scene;

/// <summary>
/// An exit. While it is open, the leader wins the battle by walking in and confirming. One that opens under him, as
/// when the last of a pack falls where the band fought it, asks once he has stepped off it and come back: the player
/// has not come to it yet.
/// </summary>
[Needs<EllipseCollider>]
public sealed class PassPoint : Behaviour, ITriggerEnterListener, ITriggerExitListener
{
    const float VictoryDelay = 0.2f;

    /// <summary>A guide step that plays before the exit works; 0 for none.</summary>
    [Bound]
    public int TriggerGuideID;

    /// <summary>The confirmation is open.</summary>
    bool ShowMsg;

    /// <summary>It opened with the leader on its ground, and he has not stepped off it since.</summary>
    bool openedUnderLeader;

    /// <summary>
    /// The player was asked here and stayed: a held key is no longer bent onto it as it passes close by, though
    /// walking onto it still asks.
    /// </summary>
    public bool Declined { get; private set; }

    /// <summary>What can be seen of it.</summary>
    public SceneObject Root => Object.Children[0];

    public void Show() => SetOpen(true);

    public void Hide() => SetOpen(false);

    public void SetOpen(bool open)
    {
        if (open && !IsOpen)
            openedUnderLeader =
                Battle.IsValid && Battle.Instance.TeamLeader.IfAlive() is { } leader && IsUnder(leader.GetPosition());
        Root.Active = Object.Require<EllipseCollider>().Enabled = open;
    }

    public bool IsOpen => Root.Active;

    /// <summary>The middle of the ground that asks the leader to leave, in the world, and its half-width and half-height.</summary>
    public (Vector2 Middle, Vector2 HalfSize) Ground =>
        (Object.Position.XY, Object.Require<EllipseCollider>().Size * Object.WorldScale.XY / 2);

    public void OnTriggerEnter(Collider other)
    {
        if (ShowMsg || openedUnderLeader || !other.IsTeamLeader() || Battle.Instance.IsGameOver)
            return;

        if (GuideIsDue())
            PlayGuide();
        else
            PassLevel();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.IsTeamLeader())
            openedUnderLeader = false;
    }

    bool IsUnder(Vector2 at)
    {
        var (middle, halfSize) = Ground;
        return ((at - middle) / halfSize).LengthSquared() <= 1;
    }

    /// <summary>Pauses the game and asks whether to leave.</summary>
    public void PassLevel()
    {
        ClientEntry.Base.PauseGame();
        ShowMsg = true;
        Utils.UI.OpenMessage("", Utils.StringKey.MsgBox.MsgBox_ReachPassPoint, Leave, Stay);

        void Leave()
        {
            Resume();
            Battle.Instance.PassLevel(VictoryDelay);
        }

        void Stay()
        {
            Declined = true;
            Resume();
        }

        void Resume()
        {
            ShowMsg = false;
            ClientEntry.Base.ResumeGame();
        }
    }

    // An offer that was never answered must not end a later battle.
    protected override void OnDestroy() => ClientEntry.FindGuide()?.PushGiftUICompleteEvent = null;

    bool GuideIsDue()
    {
        var player = ClientEntry.Global;
        if (StandaloneGame.Instance.platfrom == StandaloneGame.PlatformType.Tap)
            return false;
        if (TriggerGuideID < 1 || player.GuideComplete(TriggerGuideID))
            return false;

        var step = Utils.Table.Load<DRGuide>(TriggerGuideID);
        return !(step is { OpenUI: "UIPushGift", UIParams: [var gift, ..] } && player.PushGiftIsFinish(gift));
    }

    void PlayGuide()
    {
        if (!ClientEntry.Guide.AddCheckGuideID(TriggerGuideID, null, () => { }, true))
            return;

        Battle.Instance.EnterPlotState(true);
        ClientEntry.Guide.PushGiftUICompleteEvent = () =>
        {
            Battle.Instance.EnterPlotState(false);
            PassLevel();
        };
    }
}
