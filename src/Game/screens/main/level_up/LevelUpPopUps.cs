using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

/// <summary>What the pop-ups for new levels and new features have in common.</summary>
static class LevelUpPopUps
{
    /// <summary>A cell for each reward of these levels, with like rewards added up.</summary>
    public static IEnumerable<CommonItemIconModel> RewardsOf(IEnumerable<DRPlayer> levels) =>
        levels
            .SelectMany(level => level.Rewards)
            .GroupBy(reward => reward.Key, reward => reward.Value)
            .Select(counts => CommonItemIconModel.ForReward(counts.Key, counts.Sum()))
            .OfType<CommonItemIconModel>();

    /// <summary>Announces the next newly opened feature, if one is waiting.</summary>
    public static void AnnounceNextFeature()
    {
        if (ClientEntry.Global.PopOpenFuncType() is > 0 and var feature)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UINewFuncOpen, new Utils.UIParameter.UINewFuncOpen { param = feature });
    }

    /// <summary>Sets off for home, which is reached on a later frame.</summary>
    /// <returns>False, with nothing done, outside a battle.</returns>
    public static bool LeaveBattle()
    {
        if (ClientEntry.Procedure.Current is not ProcedureBattle)
            return false;
        Utils.UI.CloseAll();
        Battle.Instance.ReturnMainScene(BattleType.Normal);
        return true;
    }
}
