/*
 * Sells blood-stone boxes and previews their contents. The rows of BoxList call OpenAwardBox,
 * which rolls a prize and charges for it, or OpenAwardObj, which fills the preview. Both build a
 * BloodStonePool from the row they are given, so the odds on show and the roll rest on the same
 * weights. CurTable is set by the preview and by CloseBoxList, and buying does not read it.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Main;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game.Screens.Activities;

public sealed class DataUIEndlessBox : IUIDisplayData;

public sealed class ControllerUIEndlessBox : ScreenController<DataUIEndlessBox, Utils.UIParameter.UIEndlessBox>;

/// <summary>The boxes that the tower's blood stones buy, each with a preview of its prizes and their odds.</summary>
public sealed class UIEndlessBox : UIDisplay<DataUIEndlessBox>
{
    /// <summary>
    /// Both grades below require this quality; the stars alone tell them apart.
    /// </summary>
    const int TopGradeQuality = 5;
    const int GradeAStars = 4;
    const int GradeSStars = 5;

    /// <summary>The preview.</summary>
    [Bound]
    public required SceneObject AwardObj;

    [Bound]
    public required GridListAdapter BoxList;

    [Bound]
    public required GridListAdapter AwardList;

    [Bound]
    public required Text BloodStoneNum;

    [Bound]
    public required Text SSsoul;

    [Bound]
    public required Text SSSsoul;

    [Bound]
    public required Text Drawing;

    static GlobalComponent Player => ClientEntry.Global;

    /// <summary>The box whose prizes were last asked for.</summary>
    public DRBloodStone? CurTable { get; private set; }

    public override void OnClickBackGround() => CloseSelf();

    public void OpenAwardBox(DRBloodStone row)
    {
        // A balance equal to the price is enough.
        if (Player.BloodStone < row.Price)
        {
            Utils.UI.OpenUItips("Tips_BloodStoneNotEnough");
        }
        else if (new BloodStonePool(row).Roll() is { } prize)
        {
            // Charged only after the roll has produced a prize, so a box whose tables offer
            // nothing costs nothing.
            Player.SubBloodStone(row.Price);
            Player.GiveRewards([prize]);
        }

        ShowBalance();
    }

    public void OpenAwardObj(DRBloodStone row)
    {
        (AwardObj.Active, CurTable) = (true, row);
        RefreshAwardData(new BloodStonePool(row));
    }

    public void OpenBoxListObj() => BoxList.Object.Active = true;

    public void CloseBoxListObj() => BoxList.Object.Active = false;

    /// <summary>
    /// A null row is logged, yet the list still closes and CurTable becomes null.
    /// </summary>
    public void CloseBoxList(DRBloodStone? row)
    {
        if (row is null)
            Log.Error("为空");
        CloseBoxListObj();
        CurTable = row;
    }

    protected override void OnInitDisplay() => RefreshBoxData();

    /// <summary>
    /// OnInitDisplay fills only the boxes; the balance is drawn here and after each call of
    /// OpenAwardBox.
    /// </summary>
    protected override void OnRefreshView(object? customParam) => ShowBalance();

    /// <summary>
    /// A grade that the box does not hold leaves its label blank.
    /// </summary>
    static void ShowChance(Text label, string key, string? chance) =>
        label.Value = chance is null ? "" : Utils.Text.GetLanguageText(key, chance);

    void ShowBalance() => BloodStoneNum.Value = $"{Player.BloodStone}";

    void RefreshBoxData() =>
        BoxList.SetItems(Utils.Table.LoadAll<DRBloodStone>().Select(row => new EndlessBoxBtnListModel(row)));

    void RefreshAwardData(BloodStonePool pool)
    {
        // ChanceOf judges a drop row by its first prize and takes the last row that matches, so
        // the figure is the chance of that whole row. With rows weighing 10 and 70, the first has
        // 10 / 80, shown as 12.5%.
        ShowChance(Drawing, "UI_EndlessBox_PerfectSoul", pool.ChanceOf(prize => prize.Items is not null));
        ShowChance(
            SSsoul,
            "UI_EndlessBox_Asoul",
            pool.ChanceOf(prize => prize.Equip is { Quality: TopGradeQuality, Star: GradeAStars })
        );
        ShowChance(
            SSSsoul,
            "UI_EndlessBox_Ssoul",
            pool.ChanceOf(prize => prize.Equip is { Quality: TopGradeQuality, Star: GradeSStars })
        );
        AwardList.ClearItemsAndUpdate();
        // False sorts before true, so prizes with Items lead. Then come higher soul levels, with
        // prizes that have no Equip after those that do, since null is last in descending order;
        // quality and then id settle ties. Prizes with a Role are left out.
        AwardList.SetItems(
            from prize in pool.Prizes
            where prize.Role is null
            orderby prize.Items is null, prize.Equip?.SoulingLV descending, prize.Quality descending, prize.Id
            select new EndlessAwardModel(prize)
        );
    }

    void ClosAwardObj() => AwardObj.Active = false;

    void GoShop() => StoreShortcut.Open();
}
