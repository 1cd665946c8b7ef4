/*
 * Fills a cell of the odds grid from its model. The hero's tile, coloured name and own chance come
 * from table and Num, while ShowRarity and MaxNum feed the quality's title, which is visible only
 * on a cell marked First. A model without a hero hides the cell's content and ends the filling
 * early.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Inventory;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Recruit;

/// <summary>A cell of the odds grid: a hero and its chance for each card, or a blank.</summary>
public sealed class TavernInforModel(DRRole? role, float num, bool IsFirst, int show, float Max) : ListItemModel
{
    public readonly DRRole? table = role;
    public readonly float Num = num;

    // The first cell of a quality also carries that quality's title and whole chance.
    public readonly bool First = IsFirst;
    public readonly int ShowRarity = show;
    public readonly float MaxNum = Max;
}

public sealed class TavernInforPrefab : ListItemView<TavernInforModel>
{
    [Bound]
    public required SceneObject Obj;

    [Bound]
    public required ItemTile Tile;

    [Bound]
    public required Text RoleName;

    [Bound]
    public required Text Prob;

    [Bound]
    public required SceneObject title;

    [Bound]
    public required Text TitleText;

    [Bound]
    public required Image quality;

    protected override void Show(TavernInforModel model)
    {
        Obj.Active = model.table is not null;
        // Set before the early return, so a view used again for a blank does not keep the title
        // state of its last cell.
        title.Active = model.First;
        if (model.table is not { } hero)
            return;

        Tile.Show(hero);
        RoleName.Value = new RewardRow(Role: hero).ColouredName;
        Prob.Value = Percent(model.Num);

        var heading = Utils.Text.GetLanguageText(Keys.UITavern.AllRoleProbability);
        quality.ShowNth(ClientEntry.MaterialCache.HeroQualityList, model.ShowRarity);
        TitleText.Value =
            $"{Utils.RichTextColor(heading, Utils.GetRoleColor(model.ShowRarity))} {Percent(model.MaxNum)}";
    }

    /// <summary>
    /// Takes a fraction, so 0.0125 gives 1.25000%. The invariant format keeps the decimal point the
    /// same under every system language.
    /// </summary>
    static string Percent(float chance) => FormattableString.Invariant($"{(decimal)chance * 100:F5}%");
}
