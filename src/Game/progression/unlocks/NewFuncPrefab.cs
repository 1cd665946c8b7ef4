using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Progression;

/// <param name="isopen">False for a feature that is only previewed.</param>
public sealed class NewFuncModel(DROpenFuncSys table, Action<bool, DROpenFuncSys> skip, bool isopen, int index)
    : ListItemModel
{
    public readonly DROpenFuncSys table = table;
    public readonly Action<bool, DROpenFuncSys> skip = skip;
    public readonly bool isopen = isopen;
    public readonly int index = index;
}

/// <summary>A feature's card on the level-up pop-up.</summary>
public sealed class NewFuncPrefab : ListItemView<NewFuncModel>
{
    [Bound]
    public required Text Name;

    [Bound]
    public required Text Desc;

    [Bound]
    public required Text btnTxt;

    [Bound]
    public required Image icon;

    [Bound]
    public required Image btn;

    protected override void Show(NewFuncModel model)
    {
        var row = model.table;
        Name.SetText(row.Name);
        Desc.SetText(row.Desc);
        icon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, nameof(row.Icon));
        // A feature that is only previewed gets the kit's grey, not a darkened blue that still looks like a button.
        Utils.SetUIMatGray(btn, grey: !model.isopen);
        btnTxt.SetText(
            model.isopen ? Utils.StringKey.UIAchievement.Achievement_To : Utils.StringKey.Common.Comm_Unlock,
            row.Lv
        );

        // The first draw runs from the moment that the player hears of it.
        if (model.isopen && row.Id == FeatureGate.LuckyDraw)
            ClientEntry.Global.SaveAfter(() => ClientEntry.Global.LuckyData.OpenTime = Utils.TimeHelp.GetTimeStamp());
    }

    void OnBtn() => data?.skip(data.isopen, data.table);
}
