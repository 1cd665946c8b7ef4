using Emberband.Game.Screens.Recruit;
using Emberband.Game.Tables;

namespace Emberband.Game.Guidance;

/// <summary>Swallows every click on a step's mask but the one that the step asks for, which also ends the step.</summary>
[Needs<Widget>]
public sealed class GuideEventPenetrate : Behaviour, IPressListener
{
    Widget? target;
    DRGuide? tableData;

    /// <summary>The click goes to what lies in front of the target, such as the rows of a list.</summary>
    bool PenetrateAll;

    bool hasPassedEvent;

    public void SetPenetrateTarget(Widget widget, bool penetrateAll, DRGuide? row) =>
        (target, PenetrateAll, tableData) = (widget, penetrateAll, row);

    public void OnTap(PointerEvent e)
    {
        if (hasPassedEvent || ReceiversAt(e.Position) is not [_, ..] receivers)
            return;

        hasPassedEvent = true;
        foreach (var receiver in receivers)
        {
            ProcessTargetUI();
            Pointer.Tap(receiver);
        }

        ProcessSelfClick();
        hasPassedEvent = false;
    }

    /// <summary>Taps the target as a click on it would, for a key that presses what the step points at.</summary>
    public void TapTarget()
    {
        if (target.IfAlive() is { } widget)
        {
            var middle = widget.WorldRect.Center;
            OnTap(new PointerEvent(middle, default, middle));
        }
    }

    List<Widget> ReceiversAt(Vector2 point)
    {
        var hits = HitTest.All(point);
        if (target is null || !hits.Contains(target))
            return [];
        if (!PenetrateAll)
            return [target];

        var name = tableData?.UIObject ?? "";
        return
        [
            .. hits.TakeWhile(hit => hit != target).Where(hit => hit != Object && (name == "" || hit.Name == name)),
        ];
    }

    /// <summary>In the tavern, a step may fix which heroes come.</summary>
    void ProcessTargetUI()
    {
        if (tableData is { OpenUI: nameof(UITavern), UIParams: [_, ..] heroes })
            Utils.UI.FindUI<UITavern>(Const.Path.PrefabUI.UITavern)?.GuidRefresh(heroes);
    }

    void ProcessSelfClick()
    {
        if (Object.Parent?.Get<GuidePrefab>() is { } view)
            view.OnClickClose();
        else
            Log.Error("父节点没有guidePrefab");
    }
}
