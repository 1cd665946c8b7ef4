/*
 * Sums up a battle from Battle.Instance and Record when the screen opens; a later refresh changes
 * nothing. The three figures are plain counts, while the two lists below them show each hero name
 * once. Skipping opens the victory screen and closes this one, whereas a click on the background
 * only closes.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIBattleResult : IUIDisplayData;

public sealed class ControllerUIBattleResult : ScreenController<DataUIBattleResult, Utils.UIParameter.UIBattleResult>;

public sealed class BattleResultModel(DRRole hero) : ListItemModel
{
    public DRRole table => hero;
}

public sealed class BattleResultPrefab : ListItemView<BattleResultModel>
{
    [Bound]
    public required Text Name;

    protected override void Show(BattleResultModel model) => Name.SetText(model.table.Name);
}

/// <summary>A battle's roll call: monsters slain, heroes fallen and heroes standing.</summary>
public sealed class UIBattleResult : UIDisplay<DataUIBattleResult>
{
    [Bound]
    public required GridListAdapter DeathList,
        TransList;

    [Bound]
    public required Text KillMonster,
        DamageNum,
        SurviveNum;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickSkipBtn()
    {
        Utils.UI.OpenUI(PrefabUI.UIBattleVictory, new Utils.UIParameter.UIBattleVictory());
        CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        // Read once and used for both the figure and the list, so the two rest on the same team.
        var standing = Battle.Instance.RoleList;
        KillMonster.Value = $"{Battle.Instance.KillMonsterCount}";
        // Despite its name this label shows how many heroes fell, not an amount of damage.
        DamageNum.Value = $"{Record.CurDeathList.Count}";
        SurviveNum.Value = $"{standing.Count}";
        // Three fallen heroes, two of them with the same name, give the figure 3 above a list of
        // two rows.
        UpdateDeathList();
        // Picks the rows of the role table whose id belongs to a standing hero, so several heroes
        // on one row appear once.
        UpdateTransList(standing);
    }

    protected override void OnRefreshView(object? customParam) { }

    void UpdateDeathList() =>
        DeathList.SetItems(
            Record
                .CurDeathList.Select(hero => hero.data.Table)
                .DistinctBy(row => row.Name)
                .Select(row => new BattleResultModel(row))
        );

    /// <summary>In the order of the table, not of the team.</summary>
    void UpdateTransList(List<Role> standing) =>
        TransList.SetItems(
            Utils
                .Table.LoadAll<DRRole>()
                .Where(row => standing.Exists(hero => hero.data.Table.Id == row.Id))
                .DistinctBy(row => row.Name)
                .Select(row => new TransformModel(row))
        );
}
