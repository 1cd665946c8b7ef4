using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Guidance;

public sealed class DataUIGuide : IUIDisplayData
{
    public required Utils.UIParameter.UIGuide guideData;
}

public sealed class ControllerUIGuide : ScreenController<DataUIGuide, Utils.UIParameter.UIGuide>;

/// <summary>Holds the view of the guide step that is shown. Without one it lets every click through.</summary>
public sealed class UIGuide : UIDisplay<DataUIGuide>
{
    [Bound]
    public required SceneObject root;

    public GuidePrefab? curGuidePerfab { get; private set; }

    protected override bool IsAlwaysTop => true;

    /// <summary>Replaces the view. A step that has none to show is finished, so that it holds nobody up.</summary>
    public void UpdateGuide(int id, Widget? target)
    {
        curGuidePerfab.IfAlive()?.Object.Destroy();
        curGuidePerfab = null;
        if (
            Utils.Table.Load<DRGuide>(id) is not { } row
            || Utils.Actor.LoadGuidePrefab(row.GuidePrefab) is not Widget view
        )
        {
            GuideComponent.Instance.NextGuild(id);
            return;
        }

        view.SetParent(root, keepWorld: false);
        view.LocalScale = Vector3.One;
        view.Fill();
        curGuidePerfab = view.Require<GuidePrefab>();
        curGuidePerfab.SetGuideInfo(row, target);
    }

    /// <summary>The view of a camera tour; any other is an error.</summary>
    public GuideViewMaskPrefab? GetViewMaskPrefab()
    {
        if (curGuidePerfab.IfAlive() is GuideViewMaskPrefab tour)
            return tour;

        Log.Error(curGuidePerfab.IsAlive() ? "GuideViewMaskPrefab not fount!" : "curGuidePerfab is Null!");
        return null;
    }

    public void SetReturnViewPrefabData(bool showMask, float seconds) =>
        GetViewMaskPrefab()?.SetReturnData(showMask, seconds);

    public void MaskView(bool enter) => GetViewMaskPrefab()?.MaskView(enter);

    public void StepAllOver(Action callback) => GetViewMaskPrefab()?.End(callback);

    protected override void OnInitDisplay()
    {
        var step = DisplayData.guideData;
        UpdateGuide(step.id, step.target);
        step.OpenCompleteEvent?.Invoke();
    }

    protected override void OnRefreshView(object? customParam) { }

    // A change of scene closes the screen too, in the middle of a step.
    protected override void OnDestoryDisplay() => GuideComponent.Instance.IsGuiding = false;
}
