using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Flow;

/// <summary>The empty scene that is passed between two battles.</summary>
public sealed class ProcedureNull : LogicProcedureBase
{
    static BattleData Record => ClientEntry.Global.battleData;

    public void NextEndlessTower()
    {
        if (StartBattle(Record.CurEndLessTower?.Scenes, ClientEntry.Global.UpdateEndlessTowerRandomInfo))
            ClientEntry.Global.Save();
    }

    /// <summary>Starts the level after the current one, or goes home when that was the last.</summary>
    public void NextNormalLevel()
    {
        if (Record.LevelTable is { } current && Utils.Table.Load<DRLevel>(current.Id + 1) is { } next)
        {
            Record.LevelTable = next;
            RestartNormalLevel();
            return;
        }
        Utils.UI.OpenUItips(Utils.StringKey.Tips.AllPlayer);
        SceneChange.ToMain();
    }

    public void RestartNormalLevel() => StartBattle(Record.LevelTable?.Scenes);

    protected override void OnUpdate(float elapsed, float realElapsed)
    {
        if (Record.openViewAction == AutoOpenViewAction.EndlessTowerPass)
            NextEndlessTower();
    }

    /// <summary>With no scene to fight in it goes home, since the empty scene offers no way on.</summary>
    static bool StartBattle(IReadOnlyList<string>? scenes, Action<int>? picked = null)
    {
        if (!SceneChange.TryPickScene(scenes, out var index))
        {
            SceneChange.ToMain();
            return false;
        }
        picked?.Invoke(index);
        SceneChange.ToBattle(scenes[index]);
        return true;
    }
}
