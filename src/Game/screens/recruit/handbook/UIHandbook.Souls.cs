/*
 * Runs the handbook's page of soul items, one equipment part at a time. OnClickBtnList sets the
 * part, from which ShowSoulData draws level, experience and bonuses and RefreshSoulData the item
 * grid. HandbookPart reads level and experience from the save whenever asked, so redrawing is
 * enough after a change. Closing the level panel raises the level, after which heroes, texts and
 * red dots are brought up to date.
 */
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Recruit;

public sealed partial class UIHandbook
{
    const int FirstPart = (int)SoulingPartType.Weapon;

    /// <summary>
    /// Indexed by part number minus FirstPart, so the order must follow the part numbers, as must
    /// CurBtnList and RedNodeList.
    /// </summary>
    static readonly string[] CountKeys =
    [
        Keys.UIHandBook.Weapon,
        Keys.UIHandBook.Armor,
        Keys.UIHandBook.Helmet,
        Keys.UIHandBook.Ring,
        Keys.UIHandBook.Necklace,
        Keys.UIHandBook.Cuff,
        Keys.UIHandBook.Belt,
        Keys.UIHandBook.Shoe,
    ];

    // The lit faces and the red dots of the parts' buttons, from the first part on.

    [Bound]
    public List<SceneObject> CurBtnList = [];

    [Bound]
    public List<SceneObject> RedNodeList = [];

    [Bound]
    public required SceneObject EquipRedNode;

    [Bound]
    public required GridListAdapter SoulList;

    [Bound]
    public required Text SoulGetNum;

    [Bound]
    public required Image PartIcon;

    [Bound]
    public required Text Level;

    [Bound]
    public required Text Exp;

    [Bound]
    public required Image PlanNum;

    [Bound]
    public required Text SoulAdd;

    [Bound]
    public required SceneObject UpBtn;

    [Bound]
    public required SceneObject NoUpBtn;

    [Bound]
    public required SceneObject LevelObj;

    [Bound]
    public required Text AttrText;

    [Bound]
    public required Text ThisLevel;

    [Bound]
    public required Text ThisAdd;

    [Bound]
    public required Text NextLevel;

    [Bound]
    public required Text NextAdd;

    [Bound]
    public required SceneObject SoulHelp;

    [Bound]
    public required Text SoulHelpText;

    HandbookPart part = new(FirstPart);

    /// <summary>
    /// Evaluated anew on each use, so it follows the current part without being reset.
    /// </summary>
    IEnumerable<DRSouling> equip => Utils.Table.LoadAll<DRSouling>().Where(row => row.PartType == part.Type);

    void OpenSoulObj()
    {
        ShowPage(souls: true);
        OnClickBtnList(FirstPart);
    }

    void OnClickBtnList(int index)
    {
        // Set before the rest, because the drawing methods below read the part from this field.
        part = new(index);
        Player.OpenHandbookPage(index);
        CurBtnList.ShowOnly(index - FirstPart);
        ShowSoulData();
        RefreshSoulData();
    }

    void ShowSoulData()
    {
        // Without a level row nothing is redrawn, and the texts keep what they showed before.
        if (part.Row is not { } row)
            return;

        // The top level has no successor, so its own row stands in and both bonuses read the same.
        if ((part.IsAtTop ? row : part.RowOf(part.Level + 1)) is not { } next)
        {
            Log.Info("当前等级+1不在配表内");
            return;
        }

        PartIcon.ShowIcon(row);
        Level.Value = ThisLevel.Value = $"Lv.{part.Level}";
        NextLevel.Value = $"Lv.{part.Level + 1}";
        (Exp.Value, PlanNum.Fill) = part.IsAtTop
            ? ("Max", 1)
            : ($"{part.Exp}/{row.Exp}", Math.Min((float)part.Exp / row.Exp, 1));
        (UpBtn.Active, NoUpBtn.Active) = (part.CanRise, !part.CanRise && !part.IsAtTop);
        // The total counts the part's rows whether or not IsShow is set, while the grid lists only
        // those with it.
        SoulGetNum.SetText(CountKeys[part.Type - FirstPart], Player.GetTypeNum(part.Type), equip.Count());

        var (attribute, percent) = HandbookPart.BonusOf(row);
        AttrText.Value = Const.EnumName.GetAttributeType(attribute) ?? "";
        SoulAdd.Value =
            $"{Utils.Text.GetLanguageText(Keys.UIHandBook.AllRole)}{AttrText.Value}+{AttributeSheet.Percent((float)percent)}";
        ThisAdd.Value = FormattableString.Invariant($"{percent}%");
        NextAdd.Value = FormattableString.Invariant($"{HandbookPart.BonusOf(next).Percent}%");
    }

    void RefreshSoulData()
    {
        var shown = equip.Where(row => row.IsShow).OrderBy(row => (row.SoulingLV, row.Quality, row.Id));
        SoulList.ClearItemsAndUpdate();
        // Cuts the sorted items into lines of four: ten items give lines of 4, 4 and 2.
        SoulList.SetItems(shown.Chunk(HandBookSoulModel.Slots).Select(line => new HandBookSoulModel(line)));
    }

    void ShowPartDots()
    {
        foreach (var (i, dot) in RedNodeList.Index())
        {
            // The dot's place gives the part, so this checks each part and not just the one on
            // show.
            var page = new HandbookPart(FirstPart + i);
            dot.Active = page.CanRise;
            if (page.Row is null)
                Log.Error($"当前存储的部件与配表不符:{page.Type}");
        }
        EquipRedNode.Active = RedNodeList.Any(dot => dot.Active);
    }

    void ListExpSources()
    {
        // Replaces the whole text before the sources are appended; otherwise each call would add
        // them once more.
        SoulHelpText.SetText("UI_HandBook_SoulHelp", backslashSymbol: true);
        foreach (var source in Utils.Table.LoadAll<DRIllustrationsExp>())
            SoulHelpText.Value += $"{Utils.Text.GetLanguageText(source.Name)}+{source.Exp}\n";
    }

    void OpenLevelObj() => LevelObj.Active = true;

    /// <summary>Closing the panel is what raises the level, if the experience is there.</summary>
    void CloseLevelObj()
    {
        LevelObj.Active = false;
        if (part.Row is null)
            Log.Error("当前数据异常");
        else if (part is { CanRise: true, Row: { } row })
        {
            // Raises one level per closing, even if the experience would reach further; the button
            // then shows again that the part can rise.
            Player.UpHandBookLevel(row, part.Type);
            // Has each hero update its additions after the new level is in place, since handbook
            // bonuses apply to all heroes.
            Player.gameData.HeroList.ForEach(hero => hero.UpdateAdd());
            ShowSoulData();
            ShowPartDots();
        }
        Player.Save();
    }
}
