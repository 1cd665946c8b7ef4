/*
 * Builds a book of the player-type heroes, shows the details of the selected one and pays its
 * award once. Opening loads and sorts the roles, shows the hero page and selects the first entry.
 * A selection goes through ChangeData, which stores HighlightIndex before anything is redrawn,
 * because the current hero, its skill and the highlighted cell are all found through that index.
 * RefreshRoleData rebuilds the cells together with the claim button and red dot, so it runs after
 * a selection and again after a claim.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using Keys = Emberband.Game.Utils.StringKey;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

public sealed class DataUIHandbook : IUIDisplayData;

public sealed class ControllerUIHandbook : ScreenController<DataUIHandbook>;

/// <summary>The collection book. Its first page lists every hero, and pays once for each that the player has ever owned.</summary>
public sealed partial class UIHandbook : UIDisplay<DataUIHandbook>
{
    const int DiamondItem = 10005;

    [Bound]
    public required SceneObject Role;

    [Bound]
    public required SceneObject Soul;

    [Bound]
    public List<SceneObject> CurLable = [];

    [Bound]
    public required SceneObject RoleRedNode;

    [Bound]
    public required GridListAdapter RoleList;

    [Bound]
    public required GridListAdapter SkillList;

    [Bound]
    public required Text Collect;

    [Bound]
    public required Text RoleName;

    [Bound]
    public required Text Des;

    [Bound]
    public required Text Way;

    [Bound]
    public required Image SkillIcon;

    [Bound]
    public required SceneObject Root;

    [Bound]
    public required SceneObject GetBtn;

    [Bound]
    public required Text GetNum;

    [Bound]
    public required SceneObject HelpObj;

    List<DRRole> roles = [];
    int HighlightIndex;

    static GlobalComponent Player => ClientEntry.Global;
    DRRole CurRole => roles[HighlightIndex];
    /// <summary>
    /// Indexes the first skill directly, so a hero listed here needs at least one.
    /// </summary>
    DRSkill CurSkill => TableRows.Expect<DRSkill>(CurRole.SkillList[0]);

    public static bool IsCollected(DRRole hero) => Player.saveHand.RoleData.Contains(hero.Id);

    /// <summary>
    /// Compares two id lists in the save: an id in RoleData but not yet in RoleGetData still has
    /// its award waiting.
    /// </summary>
    public static bool IsUnclaimed(DRRole hero) => IsCollected(hero) && !Player.saveHand.RoleGetData.Contains(hero.Id);

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        // The tuple sorts by rarity and then by id, so (2, 9) comes before (3, 1). HighlightIndex
        // and the cells' places are positions in this list.
        roles =
        [
            .. Utils
                .Table.LoadAll<DRRole>()
                .Where(row => row.Type == (int)RoleType.Player)
                .OrderBy(row => (row.Rarity, row.Id)),
        ];
        Collect.SetText(Keys.UIHandBook.Collected, Player.saveHand.RoleData.Count, roles.Count);
        ListExpSources();
        ShowPartDots();
        OpenRoleObj();
    }

    protected override void OnRefreshView(object? customParam) { }

    void ShowPage(bool souls)
    {
        CurLable.ShowOnly(souls ? 1 : 0);
        (Role.Active, Soul.Active) = (!souls, souls);
    }

    void OpenRoleObj()
    {
        ShowPage(souls: false);
        RoleList.ClearItemsAndUpdate();
        ChangeData(0);
    }

    void ChangeData(int Highlight)
    {
        // Stored first, since CurRole on the next line and the highlight in the rebuilt cells
        // depend on it.
        HighlightIndex = Highlight;
        SetShowData(CurRole);
        RefreshRoleData();
    }

    void SetShowData(DRRole hero)
    {
        RoleName.SetText(hero.Name);
        RoleName.ColourByRarity(hero.Rarity);
        Des.SetText(hero.Des);
        Way.SetText(hero.Pathway);
        // Takes the skill from CurRole and not from the parameter, so the hero passed in has to be
        // the one at HighlightIndex.
        SkillIcon.ShowIcon(CurSkill);
        GetNum.Value = $"{hero.Award}";
        SkillList.ClearItemsAndUpdate();
        SkillList.SetItems(SkillItemModel.For(hero.RandomPassiveSkillList.Select(TableRows.Expect<DRPassiveSkill>)));
        if (UISpine.Replace(Root, hero.Model) is null)
            Log.Error("加载Spine为空");
    }

    void RefreshRoleData()
    {
        // Each cell keeps its own place: a click on the fifth calls ChangeData(4), which rebuilds
        // the cells with only that one highlighted.
        RoleList.SetItems(
            roles.Select((hero, place) => new HandBookRoleModel(hero, place == HighlightIndex, () => ChangeData(place)))
        );
        GetBtn.Active = IsUnclaimed(CurRole);
        // Looks at the whole list, so the dot can stay lit while the selected hero has nothing to
        // claim.
        RoleRedNode.Active = roles.Any(IsUnclaimed);
    }

    void OnClickSkill() => UILeaderSkillInfo.Open(CurSkill);

    void GetAward()
    {
        // Stops both a hero never owned and an award already taken, before anything is recorded or
        // granted.
        if (!IsUnclaimed(CurRole))
        {
            Utils.UI.OpenUItips(Tips.Tips_NeedGetHero);
            return;
        }

        // Recorded first, so that the save which grants the diamonds holds the claim too.
        Player.AddAddHandBookRoleGetData(CurRole.Id);
        Player.GiveRewards([new(DiamondItem, CurRole.Award)]);
        // The id is now recorded, so this hides the button, and the dot too if no other award is
        // waiting.
        RefreshRoleData();
    }

    /// <summary>The page bar's one help button explains the page in view.</summary>
    void OnClickHelpBtn()
    {
        if (Soul.Active)
            OpenSoulHelp();
        else
            HelpObj.Active = true;
    }

    void CloseHelpObj() => HelpObj.Active = false;

    void OpenSoulHelp() => SoulHelp.Active = true;

    void CloseSoulHelp() => SoulHelp.Active = false;
}
