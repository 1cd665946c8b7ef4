/*
 * Runs the profile's head icon picker. Opening it rebuilds the list and selects the first row, and
 * a click on a cell selects that cell's row through InitHeadIconInfo. The selected row is kept in
 * icontable, which the cells read to mark themselves and HeadIconOkBtn reads to apply the choice.
 * ShowChange then returns to the career panel.
 */
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey.UIPlayerInfo;

namespace Emberband.Game.Screens.Main;

public sealed partial class UIPlayerInfo
{
    [Bound]
    public required GridListAdapter IconList;

    [Bound]
    public required Image IconPicture;

    [Bound]
    public required Text IconName;

    [Bound]
    public required Text IconSource;

    [Bound]
    public required Text IconWearState;

    [Bound]
    public required SceneObject WearButton;

    /// <summary>The head icon that the picker shows in detail.</summary>
    public DRHeadIcon? icontable { get; private set; }

    public void InitHeadIconInfo(DRHeadIcon row)
    {
        icontable = row;
        IconPicture.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, nameof(row.Icon));
        IconName.SetText(row.Name);
        IconSource.SetText(
            (HeadIconUnlockCondition)row.UnlockCondition switch
            {
                HeadIconUnlockCondition.Achievement => Keys.PlayerInfo_AchievementGet,
                HeadIconUnlockCondition.Level => Keys.PlayerInfo_LevelGet,
                _ => Keys.PlayerInfo_RoleGet,
            }
        );
        IconWearState.SetText(row.Id == Player.HeadIconId ? Keys.PlayerInfo_CurWear : Keys.PlayerInfo_NoWear);
        WearButton.Active = Player.CheckHeadIcon(row);
        // Redraws the cells so that the old choice loses its mark and the new one gains it.
        // icontable must be set before this, since each cell compares its row with it.
        for (var cell = 0; cell < IconList.ItemCount; cell++)
            IconList.RefreshItem(cell);
    }

    void OnClickIconBtn()
    {
        ShowPanel(HeadIconBg);
        UpdateIconList();
    }

    void CloseHeadIcon() => ShowPanel(HighLightBg);

    void UpdateIconList()
    {
        // True sorts above false, so earned icons come first and each group runs by id: with 1
        // locked and 2 and 3 earned, the order is 2, 3, 1.
        var iconlist = Utils
            .Table.LoadAll<DRHeadIcon>()
            .OrderByDescending(Player.CheckHeadIcon)
            .ThenBy(row => row.Id)
            .ToList();
        IconList.SetItems(iconlist.Select(row => new HeadIconItemModel(row)));
        // Each opening selects the top row, not the icon being worn. An empty table leaves the
        // earlier selection alone.
        if (iconlist is [var first, ..])
            InitHeadIconInfo(first);
    }

    void HeadIconOkBtn()
    {
        if (icontable is null)
            return;
        Player.GetHeadIconId(icontable.Id);
        ShowChange();
        Utils.UI.OpenUItips(Utils.StringKey.Tips.ChangeSucceed);
    }
}
