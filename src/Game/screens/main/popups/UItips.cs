using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class DataUItips : IUIDisplayData
{
    public required Utils.UIParameter.UItips tips;
}

public sealed class ControllerUItips : ScreenController<DataUItips, Utils.UIParameter.UItips>;

/// <summary>Short notices that rise and go by themselves. The screen stays open for the next, and catches no clicks.</summary>
public sealed class UItips : UIDisplay<DataUItips>, IReopened
{
    [Bound]
    public required SceneObject root;

    [Bound]
    public required SceneObject TipsGame;

    SceneObjectPoolComponent.Pool? pool;

    protected override bool IsAlwaysTop => true;

    /// <summary>Adds a tip, unless one that says the same is still up: that one stays its whole time again.</summary>
    /// <param name="title">Empty for the usual one.</param>
    /// <param name="replace">The title and the message are text keys.</param>
    public void NewTipsImage(string title, string msg, bool replace)
    {
        if (title.Length == 0)
            title = replace ? Const.SettingKey.TipsTitle : Utils.Text.GetLanguageText(Const.SettingKey.TipsTitle);
        if (root.GetAllInChildren<ImageTips>().Exists(shown => shown.Renews(title, msg, replace)))
            return;

        if (pool?.Get(root) is not { } item)
        {
            Log.Info("对象池为空，请检查问题");
            return;
        }

        var tips = item.Require<ImageTips>();
        tips.ChangData(title, msg, replace);
        tips.Data(item, pool);
    }

    public void Reopen(object parameter)
    {
        var tips = (Utils.UIParameter.UItips)parameter;
        NewTipsImage(tips.Title, tips.message, tips.replaceText);
    }

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        pool = ClientEntry.SceneObjectPool.CreatePool(TipsGame);
        var first = DisplayData.tips;
        NewTipsImage(first.Title, first.message, first.replaceText);
    }

    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay() => pool?.Clear();
}
