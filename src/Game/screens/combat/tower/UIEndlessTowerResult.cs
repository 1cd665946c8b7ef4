using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIEndlessTowerResult : IUIDisplayData;

public sealed class ControllerUIEndlessTowerResult : ScreenController<DataUIEndlessTowerResult>;

/// <summary>The short form of a run's summary: the floors cleared, and whether that is a record.</summary>
public sealed class UIEndlessTowerResult : UIDisplay<DataUIEndlessTowerResult>
{
    [Bound]
    public required Text FightLevelLabel;

    [Bound]
    public required SceneObject newRecordTag;

    public override void OnClickBackGround() => TowerRun.Leave();

    protected override void OnInitDisplay()
    {
        FightLevelLabel.Value = $"{TowerRun.FloorsCleared}";
        newRecordTag.Active = TowerRun.Finish();
    }

    protected override void OnRefreshView(object? customParam) { }
}
