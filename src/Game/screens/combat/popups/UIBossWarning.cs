using Emberband.Game.Combat.Scene;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIBossWarning : IUIDisplayData
{
    public required Utils.UIParameter.UIBossWarning MonsterInfo;
}

public sealed class ControllerUIBossWarning : ScreenController<DataUIBossWarning, Utils.UIParameter.UIBossWarning>;

/// <summary>The banner that introduces a boss, while the game waits.</summary>
public sealed class UIBossWarning : UIDisplay<DataUIBossWarning>
{
    const float closeTime = 2.5f;

    [Bound]
    public required SceneObject showRoot;

    [Bound]
    public required Text nameLabel,
        features;

    float curTime;

    protected override void OnInitDisplay()
    {
        ClientEntry.Base.PauseGame();
        if (DisplayData.MonsterInfo.bossInfo is not { } boss)
            return;

        nameLabel.SetText(boss.Name);
        features.SetText(boss.Features);
        UISpine.Replace(showRoot, boss.Model);
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// Escape pauses the fight, and the banner over the pause button does not swallow it: the banner gives way, and the
    /// fight is paused as the button under it would pause it.
    /// </summary>
    public override void OnNoWayBack()
    {
        if (!IsOpen)
            return;
        CloseSelf();
        Utils.UI.FindUI<UIBattle>(Const.Path.PrefabUI.UIBattle)?.onClickPause();
    }

    protected override void OnUpdate()
    {
        if (IsOpen && (curTime += Time.RealDelta) >= closeTime)
            CloseSelf();
    }

    protected override void OnDestoryDisplay()
    {
        ClientEntry.Base.ResumeGame();
        Battle.Shown?.CloseBossInfoUI();
    }
}
