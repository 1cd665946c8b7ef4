using Emberband.Game.Progression;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Levels;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Harness;

/// <summary>Goes by the chapter map to the first level not yet won, and sends in the best team.</summary>
sealed class NextLevel() : Chore(CheckOpenSysButton.OpenSysType.Level)
{
    protected override bool IsWorthDoing => true;

    static int Wanted => LevelMode.Common.Progress() + 1;

    protected override SceneObject? NextClickWithin(FormLogic screen) =>
        screen switch
        {
            UISelectLevel map when Campaign.ChapterOf(Wanted) is { } chapter => ChapterRewards.TurnTo(chapter, map)
                ?? Named(map, $"Node{chapter.LevelIds.IndexOf(Wanted) + 1}"),
            UILevelInfor dialog when Player.battleData.LevelTable?.Id == Wanted => ButtonSaying(
                dialog,
                "UI_Level_Formation"
            ),
            UIEditTeam team => Arrange(team) ?? Named(team, "GoFightBtn"),
            _ => null,
        };

    /// <summary>The cell of a hero who should leave the team or, failing that, of one who should join it.</summary>
    static SceneObject? Arrange(UIEditTeam screen)
    {
        var (team, best) = (Player.gameData.GetTeamData(IsSecret: false), Roster.BestTeam());
        if (team.Except(best).FirstOrDefault() is { } leaver)
            return Cell<OnstageRoleItemModel>(screen, slot => slot.table == leaver)?.Object;
        return best.Except(team).FirstOrDefault() is { } joiner
            ? (Cell<EditTeamItemModel>(screen, cell => cell.table == joiner) as EditTeamPrefab)?.Onstage
            : null;
    }
}
