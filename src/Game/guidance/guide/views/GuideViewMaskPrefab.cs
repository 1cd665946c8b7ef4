/*
 * Ends a camera tour in two steps. End stores the callback and shows the button; the click then
 * hides it, sets the mask and starts the camera's move to the leader, and Arrive, handed to that
 * move, finishes the step. SetReturnData has to come before the click, which reads its values;
 * without it the mask flag is false and the move takes 2. Abandon resumes the camera without
 * running the callback.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Screens.Combat;

namespace Emberband.Game.Guidance;

/// <summary>The view of a camera tour. Its button, shown at the last stop, sends the camera back to the leader.</summary>
public sealed class GuideViewMaskPrefab : GuidePrefab
{
    [Bound]
    public required SceneObject CloseBtn;

    [Bound]
    public required UIBlinding mask;

    bool returnShowMask;
    float returnMoveTime = 2;
    Action? callBack;

    protected override Widget? KeyTarget => CloseBtn is Widget { Active: true } button ? button : null;

    public void MaskView(bool enter) => mask.Blinding(enter);

    public void SetReturnData(bool showMask, float seconds) => (returnShowMask, returnMoveTime) = (showMask, seconds);

    /// <param name="callback">Runs when the camera is back.</param>
    public void End(Action? callback)
    {
        callBack = callback;
        CloseBtn.Active = true;
    }

    public override void OnClickClose()
    {
        // Hidden before the move starts, which also makes KeyTarget null, so neither a click nor
        // the key can start a second move.
        CloseBtn.Active = false;
        MaskView(returnShowMask);
        var leader = Battle.Instance.TeamLeaderCacheWorldPos;
        LogicSceneBase.LogicCamera?.CameraMovetoPos(leader.X, leader.Y, Arrive, returnMoveTime);
    }

    public override void Abandon()
    {
        Battle.Shown?.EnterPlotState(false);
        LogicSceneBase.LogicCamera?.CameraResumeMove();
    }

    void Arrive()
    {
        callBack?.Invoke();
        LogicSceneBase.LogicCamera?.CameraResumeMove();
        base.OnClickClose();
    }
}
