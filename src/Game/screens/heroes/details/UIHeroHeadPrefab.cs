using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Heroes;

public sealed class UIHeroHeadModel(HeroModel hero, Action<DRRole>? clickAction = null) : ListItemModel
{
    public readonly HeroModel Data = hero;

    /// <summary>Runs when the cell's toggle is switched on.</summary>
    public readonly Action<DRRole>? ClickAction = clickAction;
    public bool selectToggle;
}

/// <summary>A hero's portrait, profession, name and level, for the dialogs of a battle.</summary>
public sealed class UIHeroHeadPrefab : ListItemView<UIHeroHeadModel>
{
    [Bound]
    public required Image frameImg;

    [Bound]
    public required Image IconImg;

    [Bound]
    public required Image profImg;

    [Bound]
    public required Text NameLabel;

    [Bound]
    public required Text Level;

    [Bound]
    public Toggle? checkToggle;

    /// <summary>By quality from 1; a rarer hero keeps the frame that the cell had.</summary>
    [Bound]
    public Sprite[] frameList = [];

    HeroModel? heroModel;

    /// <summary>Shows the hero behind a unit, and lets a click on the portrait open its details.</summary>
    public void UpdatePrefabData(Role unit) => UpdateData(heroModel = unit.data.dataModel);

    public void UpdateData(HeroModel? hero)
    {
        if (hero is not { RoleTable: var row })
            return;

        IconImg.ShowIcon(row);
        frameImg.ShowNth(frameList, row.Rarity);
        profImg.ShowNth(ClientEntry.MaterialCache.ProfIconList, row.ProfType);
        NameLabel.Value = hero.ShownName();
        Level.Value = $"Lv{hero.Level}";
        Level.Color = Utils.GetQualityColor(row.Rarity);
        Level.Outline = ClientEntry.Global.OutLineColor(row.Rarity);
    }

    protected override void CpnAwake()
    {
        base.CpnAwake();
        checkToggle?.OnChange.Add(OnClickItem);
    }

    protected override void Show(UIHeroHeadModel model)
    {
        UpdateData(model.Data);
        checkToggle?.Set(model.selectToggle, notify: false);
    }

    void OnClickItem(bool isOn)
    {
        if (data is not { ClickAction: { } chosen })
            return;

        data.selectToggle = isOn;
        if (isOn)
            chosen(data.Data.RoleTable);
    }

    void OnClickIcon()
    {
        if (heroModel is not null)
            UIRoleInfo.Open(new() { SaveData = heroModel });
    }
}
