using Emberband.Game.Tables;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Remembers the stories that a player hears only once. Any other story is never "told".</summary>
static class OnceOnlyStories
{
    public static bool WasTold(int id) => IsOnceOnly(id) && ClientEntry.Global.PlotIsHappen(id);

    public static void Record(int id)
    {
        if (IsOnceOnly(id))
            ClientEntry.Global.AddPlotID(id);
    }

    static bool IsOnceOnly(int id) => id >= 1 && Utils.Table.Load<DRStory>(id) is { isOnly: true };
}
