namespace Emberband.Game.Progression;

/// <summary>Hides its object until any one of several features has something to offer.</summary>
public sealed class CheckButtonOpenByFuncList : FeatureGate
{
    [Bound]
    public List<int> SysIDList = [];

    protected override bool IsOpenNow => CheckSubFuncOpen();

    public bool CheckSubFuncOpen() => SysIDList.Exists(IsAvailable);

    protected override bool IsOpenedBy(List<int> openList) => CheckSubFuncOpen();

    protected override void UpdateBtnStyle(bool show) => Object.Active = show;
}
