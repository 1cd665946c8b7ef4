using System.Runtime;
using Emberband.Game.Core;
using Emberband.Game.Player;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game;

/// <summary>General operations that every part of the game calls, with a nested class for each larger topic.</summary>
public static partial class Utils
{
    const float SecondsBetweenCollections = 20;

    /// <summary>What a load may allocate before the loading view has the young generations collected.</summary>
    const long GarbageWhileLoading = 4 * 1024 * 1024;

    /// <summary>Real time from a screen's arrival until it is compacted once more, once the pop-ups it opens on arrival are up.</summary>
    const float SecondsToSettle = 2.5f;

    const float SecondsBetweenLooks = 0.5f;
    const int LooksToSettle = 12;

    static float lastGCTime;
    static long allocatedAtLoadingCollection;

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
    /// Collects the young generations behind the loading view, in each of its frames after a load has allocated much
    /// since the last time. Left alone, the collector waits for a whole young budget, which a load fills in a moment, so
    /// that the peak of a load would hold that much garbage beside what it keeps.
    /// </summary>
    public static void CollectWhileLoading()
    {
        if (!ArtLibrary.IsShown || GC.GetTotalAllocatedBytes() - allocatedAtLoadingCollection < GarbageWhileLoading)
            return;

        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        allocatedAtLoadingCollection = GC.GetTotalAllocatedBytes();
    }

    /// <summary>
    /// Gives back all that a load left behind, while the loading view still hides the pause. A scene is built of many
    /// short-lived things, and the room they took would otherwise stay the game's own for as long as it runs.
    /// </summary>
    /// <param name="fight">
    /// Whether a fight follows. An aggressive compaction also gives back the collector's room to grow, which suits the
    /// screens, where little more is kept; but a fight keeps some of what each arrival makes, and after an aggressive
    /// compaction the collector sweeps its oldest generation again within seconds, in the middle of the fight.
    /// </param>
    public static void CompactAfterLoading(bool fight)
    {
        if (!ArtLibrary.IsShown)
            return;

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        var mode = fight ? GCCollectionMode.Forced : GCCollectionMode.Aggressive;
        GC.Collect(GC.MaxGeneration, mode, blocking: true, compacting: true);
        lastGCTime = Time.Now;
    }

    /// <summary>
    /// Compacts the heap once more when a screen that has just arrived has settled: its arrival's frames fill the
    /// collector's room with the garbage of the screen's first layouts and pop-ups, and a screen at rest allocates too
    /// little for the collector to come back to it, so that room would otherwise stay the game's own, and touched, for as
    /// long as the screen is shown. It waits for a look, every half second, at which no form is loading or has opened since
    /// the look before, so that the pause does not lengthen a frame that opens one, and gives up once the screen is left,
    /// a load begins, or the screen has not settled within some seconds.
    /// </summary>
    public static void CompactOnceSettled(Procedure screen)
    {
        if (!ArtLibrary.IsShown)
            return;

        var (waited, forms) = (0f, -1);
        SchedulerComponent.SchedulerHandle? looking = null;
        looking = ClientEntry.Scheduler.SchedulerTrigger(
            SecondsBetweenLooks,
            ClientEntry.Scheduler,
            elapsed =>
            {
                waited += elapsed;
                var open = ClientEntry.UI.Loaded().Length;
                var isQuiet = open == forms && !ClientEntry.UI.IsLoadingAny;
                forms = open;
                if (ClientEntry.Procedure.Current != screen || StandaloneGame.Instance.isLoading)
                    looking?.Cancel();
                else if (waited >= SecondsToSettle && isQuiet)
                {
                    CompactAfterLoading(fight: false);
                    looking?.Cancel();
                }
            },
            times: LooksToSettle,
            unscaleTime: true
        );
    }
}
