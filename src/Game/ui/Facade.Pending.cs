/*
 * Answers UI calls with fixed results: opening, closing, hiding and deleting change nothing,
 * IsRegist is false, OpenUIForm gives 0 and FindUI null, so a caller needs a path for a form that
 * isn't found.
 */
namespace Emberband.Game;

public class LogicUIBase : FormLogic
{
    public void CloseSelf() { }

    public void SetVisible(bool visible) { }

    public string GetNoExtAssetName() => "";
}

public sealed partial class UIDisplayManagerComponent
{
    public bool IsRegist(string name) => false;

    public void OpenUI(string name, string groupName, object? userData) { }
}

public sealed partial class LogicUIComponent
{
    public int OpenUIForm(string assetName, string groupName, object? userData) => 0;

    public LogicUIBase? FindUI(string name) => null;

    public void DeleteAll(LogicUIBase? spared) { }
}

public sealed partial class MaterialCacheComponent
{
    public Material ImageGrayMaterial => Material.Grey;
}
