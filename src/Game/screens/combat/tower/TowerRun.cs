using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>The beginning and the end of a run of the endless tower.</summary>
static class TowerRun
{
    /// <summary>A run may start on the first floor of any block that has been reached.</summary>
    public const int FloorsPerBlock = 10;

    public static int FloorsCleared => Hub.EndlessTower.CurLevel - 1;

    public static int BlocksReached => (Hub.EndlessTower.MaxLevel - 1) / FloorsPerBlock + 1;

    public static int FirstFloorOf(int block) => block * FloorsPerBlock + 1;

    /// <summary>Floors above the last row repeat it.</summary>
    public static DREndlessTower RowOf(int floor) =>
        TableRows.Expect<DREndlessTower>(Math.Min(floor, Const.GetTableConst(ConstType.MaxEndlessTowerLevel)));

    /// <summary>Forgets the last run and asks for a team.</summary>
    public static void Begin(DREndlessTower floor)
    {
        Record.CurEndLessTower = floor;
        Record.ClearEndlessHeroCache();
        Hub.ClearEndlessData();
        Utils.UI.OpenUI(PrefabUI.UIEditTeam, new Utils.UIParameter.UIEditTeam { battleType = BattleType.EndlessTower });
    }

    /// <summary>Stops the battle and saves how far the run came.</summary>
    /// <returns>Whether that is a new record.</returns>
    public static bool Finish()
    {
        Battle.Instance.IsGameOver = true;
        var isRecord = Hub.UpdateMaxTowerLevel();
        Hub.Save();
        ChannelLogic.GoogleEvent(SDKDefine.GoogleRecordPoint.EndlessTower_finish, "layers", $"{FloorsCleared}");
        return isRecord;
    }

    public static void Leave()
    {
        Record.openViewAction = AutoOpenViewAction.EndlessTowerPass;
        Battle.Instance.EndLessTowerGiveup();
    }
}
