using Emberband.Game.Core;
using Emberband.Game.Tables;

namespace Emberband.Game.UI;

/// <summary>The game's way to find, open and close forms.</summary>
public sealed class LogicUIComponent : IFrameworkComponent
{
    readonly HashSet<LogicUIBase> _recordUIList = [];

    public Camera UICamera => ClientEntry.UI.Camera;

    public override void OnInitComponent()
    {
        base.OnInitComponent();
        ClientEntry.UI.Helper = new ClientUIFormHelper();
    }

    /// <returns>The serial id of the form, which opens on a later frame.</returns>
    public int OpenUIForm(string uiFormAssetName, string uiGroupName, object? userData) =>
        ClientEntry.UI.Open(uiFormAssetName, uiGroupName, userData);

    public bool IsLoadingUIForm(string uiFormAssetName) => ClientEntry.UI.IsLoading(uiFormAssetName);

    public bool HasUIForm(string uiFormAssetName) => ClientEntry.UI.Has(uiFormAssetName);

    public Form[] GetAllLoadedUIForms() => ClientEntry.UI.Loaded();

    /// <summary>The open form of a screen path; null while it is loading.</summary>
    public LogicUIBase? FindUI(string path)
    {
        var assetName = path + AssetNames.TemplateExtension;
        return IsLoadingUIForm(assetName) ? null : ClientEntry.UI.Find(assetName)?.Logic as LogicUIBase;
    }

    public void Delete(UIBase form) => ClientEntry.UI.Close(form.Form);

    /// <summary>
    /// The topmost form of the last group whose topmost form is shown, leaving aside the notices that lie over the
    /// others and take no keys: the tips screen and the forms that say they are one.
    /// </summary>
    public UIBase? GetTopActiveUI()
    {
        var groups = ClientEntry.UI.Groups;
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            var top = groups[i].Stack.LastOrDefault(form => !IsNotice(form));
            if (top is { Object.ActiveInHierarchy: true, Logic: UIBase shown })
                return shown;
        }
        return null;
    }

    /// <summary>Whether a form only tells the player something over whatever he is doing: the tips, and those that say so.</summary>
    public static bool IsNotice(Form form) =>
        form is { AssetName: TipsAsset } or { Logic: LogicUIBase { IsNotice: true } };

    /// <summary>
    /// Whether a form other than a notice was asked for after this one, and has opened or is loading: where the player
    /// went meanwhile. A form still loading is known by its name alone, so only the tips among those count as notices.
    /// </summary>
    public bool IsAnythingAskedForAfter(UIBase form)
    {
        if (ClientEntry.UI.IsLoadingAfter(form.Form.SerialId, except: TipsAsset))
            return true;
        foreach (var other in ClientEntry.UI.Loaded())
        {
            if (other.SerialId > form.Form.SerialId && !IsNotice(other))
                return true;
        }
        return false;
    }

    const string TipsAsset = Const.Path.PrefabUI.UItips + AssetNames.TemplateExtension;

    /// <summary>Cancels the forms that are loading and closes the active ones, except those that persist.</summary>
    public void DeleteAll(UIBase? noDeleteThis = null) =>
        CloseTransient(form => form != noDeleteThis && form.Object.Active);

    /// <summary>As <see cref="DeleteAll"/>, but closes inactive forms too.</summary>
    public void DeleteAllShow(UIBase? noDeleteThis = null) => CloseTransient(form => form != noDeleteThis);

    /// <summary>Hides the shown forms that do not persist, until <see cref="UnrecordAllUIAndShow"/>.</summary>
    public void RecordAllUIAndHide()
    {
        ClientEntry.UI.CancelLoading();
        foreach (var form in TransientForms().Where(form => form.Object.Active))
        {
            _recordUIList.Add(form);
            form.SetVisible(false);
        }
    }

    public void UnrecordAllUIAndShow()
    {
        foreach (var form in _recordUIList.Where(form => form.IsOpen))
            form.SetVisible(true);
        _recordUIList.Clear();
    }

    public void SetAllVisible(bool visible, UIBase? noHideThis = null)
    {
        ClientEntry.UI.CancelLoading();
        foreach (var form in TransientForms().Where(form => form != noHideThis))
            form.SetVisible(visible);
    }

    public void MainUIVisible(bool isVisible) => FindUI(Const.Path.PrefabUI.UIMain)?.SetVisible(isVisible);

    void CloseTransient(Func<LogicUIBase, bool> chosen)
    {
        ClientEntry.UI.CancelLoading();
        foreach (var form in TransientForms().Where(chosen))
            form.CloseSelf();
    }

    IEnumerable<LogicUIBase> TransientForms() =>
        GetAllLoadedUIForms()
            .Select(form => form.Logic)
            .OfType<LogicUIBase>()
            .Where(form => form.IsOpen && form.WindowType != Definition.UI.eWindowTypes.Persist);
}
