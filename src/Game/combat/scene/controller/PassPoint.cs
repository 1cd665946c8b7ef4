using Emberband.Game.Core;
using Emberband.Game.Progression;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Scene;

/// <summary>An exit. While it is open, the leader wins the battle by walking in and confirming.</summary>
[Needs<EllipseCollider>]
public sealed class PassPoint : Behaviour, ITriggerEnterListener
{
    const float VictoryDelay = 0.2f;

    /// <summary>A guide step that plays before the exit works; 0 for none.</summary>
    [Bound]
    public int TriggerGuideID;

    /// <summary>The confirmation is open.</summary>
    bool ShowMsg;

    /// <summary>What can be seen of it.</summary>
    public SceneObject Root => Object.Children[0];

    public void Show() => SetOpen(true);

    public void Hide() => SetOpen(false);

    public void SetOpen(bool open) => Root.Active = Object.Require<EllipseCollider>().Enabled = open;

    public bool IsOpen => Root.Active;

    /// <summary>The middle of the ground that asks the leader to leave, in the world, and its half-width and half-height.</summary>
    public (Vector2 Middle, Vector2 HalfSize) Ground =>
        (Object.Position.XY, Object.Require<EllipseCollider>().Size * Object.WorldScale.XY / 2);

    public void OnTriggerEnter(Collider other)
    {
        if (ShowMsg || !other.IsTeamLeader() || Battle.Instance.IsGameOver)
            return;

        if (GuideIsDue())
            PlayGuide();
        else
            PassLevel();
    }

    /// <summary>Pauses the game and asks whether to leave.</summary>
    public void PassLevel()
    {
        ClientEntry.Base.PauseGame();
        ShowMsg = true;
        Utils.UI.OpenMessage("", Utils.StringKey.MsgBox.MsgBox_ReachPassPoint, Leave, Resume);

        void Leave()
        {
            Resume();
            Battle.Instance.PassLevel(VictoryDelay);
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
