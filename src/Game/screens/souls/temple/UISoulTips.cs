/*
 * Shows score changes as tips that float up and vanish. The first tip comes from OnInitDisplay,
 * later ones from Reopen while the screen is open, and both go through UpdateData. That takes a
 * tip from the pool, fills its scores and starts it; the tip returns itself to the pool.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

public sealed class DataUISoulTips : IUIDisplayData
{
    public Utils.UIParameter.UISoulTips data = new();
}

public sealed class ControllerUISoulTips : ScreenController<DataUISoulTips, Utils.UIParameter.UISoulTips>;

/// <summary>Floats up how the scores changed when soul items were put on or taken off.</summary>
public sealed class UISoulTips : UIDisplay<DataUISoulTips>, IReopened
{
    [Bound]
    public required SceneObject root,
        TipsGame;

    SceneObjectPoolComponent.Pool? pool;

    public override void OnClickBackGround() => CloseSelf();

    public void Reopen(object parameter)
    {
        var tips = (Utils.UIParameter.UISoulTips)parameter;
        UpdateData(tips.Equip, tips.Unload, tips.pair);
    }

    /// <param name="pair">The changes of survival and output, when no single item made them.</param>
    public void UpdateData(SoulingModel? equip, SoulingModel? unload, SaveCommonPair? pair)
    {
        // Created with the first tip and kept, so that later tips share it.
        pool ??= ClientEntry.SceneObjectPool.CreatePool(TipsGame, root);
        if (pool.Get(root)?.Require<UISoulTipsInfo>() is not { } tip)
            return;

        // An item put on goes before one taken off, and both before the pair. A pair of -30 and 12
        // shows 30 as a fall and 12 as a rise; zero counts as a rise.
        if (equip is not null)
            tip.Scores.InitInfo(equip, unload);
        else if (unload is not null)
            tip.Scores.InitUI(unload.AbilityToSurvive, unload.OutputPower, survivalUp: false, powerUp: false);
        else if (pair is { id: var survival, value: var output })
            tip.Scores.InitUI(Math.Abs(survival), Math.Abs(output), survival >= 0, output >= 0);
        tip.Data(equip, pool);
    }

    protected override void OnInitDisplay()
    {
        base.OnInitDisplay();
        UpdateData(DisplayData.data.Equip, DisplayData.data.Unload, DisplayData.data.pair);
    }

    protected override void OnRefreshView(object? customParam) { }
}
