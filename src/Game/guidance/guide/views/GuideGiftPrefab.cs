/*
 * Connects a guide step to the offer it advertises and makes sure that the action waiting in
 * PushGiftUICompleteEvent goes on. Accepting passes PushUICloseEvent to the offer's screen as a
 * callback; closing the view calls it directly. CompleteGiftStep clears the action before running
 * it, so a repeated call does nothing.
 */
using Emberband.Game.Tables;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Guidance;

/// <summary>The view of a step that leads to an offer. A level's exit waits until the offer is taken or refused.</summary>
public sealed class GuideGiftPrefab : GuidePrefab
{
    public void OnClickGiftView()
    {
        if (table is not { } row || finish || !CanClick)
            return;
        if (row.OpenUI.Length == 0)
        {
            Log.Info("OpenUI Null!");
            return;
        }

        OpenOffer(row);
        NextGuide();
    }

    public override void OnClickClose()
    {
        // CanClick is tested here too, since NextGuide would ignore an early click but the waiting
        // action would still run.
        if (finish || !CanClick)
            return;

        base.OnClickClose();
        PushUICloseEvent();
    }

    static void PushUICloseEvent() => GuideComponent.Instance.CompleteGiftStep();

    static void OpenOffer(DRGuide row)
    {
        switch (row)
        {
            case { OpenUI: nameof(ScreenPaths.UIPushGift), UIParams: [var gift, ..] }:
                Utils.UI.OpenUI(
                    ScreenPaths.UIPushGift,
                    new Utils.UIParameter.UIPushGift { id = gift, _callback = PushUICloseEvent }
                );
                break;
            case { OpenUI: nameof(ScreenPaths.UIPushRole) }:
                var offer = new Utils.UIParameter.UIPushRole
                {
                    ShopList = [.. row.UIParams],
                    NeedOnClik = row.UIParamsEX == 1,
                    action = PushUICloseEvent,
                };
                Utils.UI.OpenUI(ScreenPaths.UIPushRole, offer);
                break;
            // With no offer to open, including a UIPushGift row with empty UIParams, no screen
            // will call back, so the waiting action runs now.
            default:
                PushUICloseEvent();
                break;
        }
    }
}
