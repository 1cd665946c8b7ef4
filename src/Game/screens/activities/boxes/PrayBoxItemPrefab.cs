/*
 * Models one kind of prayer box and draws its row, with pickers for level and profession only on a
 * soul box. The pickers write their positions into the model, and DropList turns them into the
 * drop rows that the preview shows and that UIPrayBox opens. Those positions index SoulLevels and
 * a level's SoulingDropId, so the options must be listed in the same order as the tables.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Activities;

/// <summary>A kind of prayer box. A soul box keeps the player's choices here, where they outlive its recycled row.</summary>
public sealed class UIPrayBoxItemModel(DRPrayerBox row) : ListItemModel
{
    public readonly DRPrayerBox tableData = row;
    /// <summary>
    /// Starts at the last level on offer: with three levels it is 2, and with none Max keeps it at
    /// 0. SoulLevels stops at the first level above the player's, so it counts on a table in
    /// ascending order.
    /// </summary>
    public int lvIndex = Math.Max(SoulLevels.Count - 1, 0);
    public int profIndex;

    /// <summary>The levels of soul item that are on offer to this player.</summary>
    public static List<DRPrayerBoxSouling> SoulLevels =>
        [
            .. Utils
                .Table.LoadAll<DRPrayerBoxSouling>()
                .TakeWhile(level => level.Level.FirstOrDefault() <= ClientEntry.Global.PlayerLevel),
        ];

    /// <summary>
    /// Fewer than two entries in Level mark a soul box, since an ordinary box gives a span there.
    /// </summary>
    public bool IsSoulBox => tableData.Level.Count < 2;

    /// <summary>
    /// A soul box is listed at any player level, because its limits apply to the single levels in
    /// its picker.
    /// </summary>
    public bool IsOffered => IsSoulBox || tableData.Level.Spans(ClientEntry.Global.PlayerLevel);

    /// <summary>The drop rows that the box would roll; none if the tables lack the choice.</summary>
    public List<int> DropList =>
        IsSoulBox
            ? [.. SoulLevels.ElementAtOrDefault(lvIndex)?.SoulingDropId.Skip(profIndex).Take(1) ?? []]
            : tableData.MaterialDropId;
}

/// <summary>A row of the prayer boxes' wheel.</summary>
public sealed class PrayBoxItemPrefab : ListItemView<UIPrayBoxItemModel>
{
    [Bound]
    public required Text nameLabel;

    [Bound]
    public required Text descLabel;

    [Bound]
    public required Image icon;

    [Bound]
    public required Dropdown lvDrop;

    [Bound]
    public required Dropdown profDrop;

    [Bound]
    public required SceneObject EquRoot;

    [Bound]
    public required SceneObject NormalRoot;

    protected override void Show(UIPrayBoxItemModel model)
    {
        nameLabel.SetText(model.tableData.Name);
        descLabel.SetText(model.tableData.Desc);
        icon.ShowIcon(model.tableData, nameof(DRPrayerBox.icon));
        (EquRoot.Active, NormalRoot.Active) = (model.IsSoulBox, !model.IsSoulBox);
        if (!model.IsSoulBox)
            return;

        Offer(
            lvDrop,
            UIPrayBoxItemModel.SoulLevels.Select(level => new DropdownOption($"Lv {level.SoulingLV}")),
            model.lvIndex
        );
        Offer(profDrop, ClientEntry.MaterialCache.ProfIconList.Select(ProfessionOption), model.profIndex);
    }

    /// <summary>
    /// The emblems count from 0 and the professions from 1, so the emblem at index 0 takes the name
    /// of the profession numbered 1.
    /// </summary>
    static DropdownOption ProfessionOption(Sprite emblem, int index) =>
        new(Utils.Text.GetLanguageText($"Comm_Profession_{(ProfessionType)(index + 1)}"), emblem);

    static void Offer(Dropdown dropdown, IEnumerable<DropdownOption> options, int chosen)
    {
        // A recycled row still holds the options from its last showing.
        dropdown.ClearOptions();
        dropdown.AddOptions(options);
        // Set without notice, so that drawing a row is not mistaken for a choice and written back
        // to the model.
        dropdown.Set(chosen, notify: false);
    }

    void OnClickEquLv(int index) => data?.lvIndex = index;

    /// <summary>
    /// With lvIndex 2 and profIndex 1, DropList yields the second drop id of the third level.
    /// </summary>
    void OnClickEquProf(int index) => data?.profIndex = index;

    void OnClickView()
    {
        // A choice that the tables lack gives an empty list, and then no preview opens.
        if (data is { DropList: [_, ..] drops })
            Utils.UI.OpenUI(
                ScreenPaths.UIGiftInfo,
                new Utils.UIParameter.UIGiftInfo { boxname = data.tableData.Name, droplist = drops }
            );
    }
}
