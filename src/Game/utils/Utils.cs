using System.Runtime;
using Emberband.Game.Player;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game;

/// <summary>General operations that every part of the game calls, with a nested class for each larger topic.</summary>
public static partial class Utils
{
    const float SecondsBetweenCollections = 20;

    static float lastGCTime;

    /// <summary>The table that a reward id lies in, as the number of a <see cref="TableType"/>.</summary>
    public static int GetItemType(int id) =>
        (int)(
            (TableType)id switch
            {
                >= TableType.Equip => TableType.Equip,
                >= TableType.Hero => TableType.Hero,
                >= TableType.Item => TableType.Item,
                _ => TableType.None,
            }
        );

    /// <summary>The difficulty of a level or chapter id, as the number of a <see cref="LevelMode"/>.</summary>
    public static int GetLevelModel(int id) =>
        (int)(
            (LevelRange)id switch
            {
                >= LevelRange.Nightmare => LevelMode.Nightmare,
                >= LevelRange.Elite => LevelMode.Elite,
                _ => LevelMode.Common,
            }
        );

    public static List<SaveCommonPair> TransItemMapToList(IReadOnlyDictionary<int, int> items) =>
        [.. items.Select(item => new SaveCommonPair(item.Key, item.Value))];

    /// <summary>Collects all garbage now, unless that was done within the last 20 seconds of game time.</summary>
    public static void TryGC()
    {
        if (Time.Now - lastGCTime < SecondsBetweenCollections)
            return;

        GC.Collect();
        lastGCTime = Time.Now;
    }

    /// <summary>
    /// Gives back all that a load left behind, while the loading view still hides the pause. A scene is built of many
    /// short-lived things, and the room they took would otherwise stay the game's own for as long as it runs.
    /// </summary>
    public static void CompactAfterLoading()
    {
        if (!ArtLibrary.IsShown)
            return;

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        lastGCTime = Time.Now;
    }
}
