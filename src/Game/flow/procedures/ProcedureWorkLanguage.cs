/*
 * Counts as a single unit of loading: entry asks for the current language's dictionary, and the
 * loaded event completes the unit and moves the bar. A failure completes nothing, so the work does
 * not become final.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.Flow;

/// <summary>Loads the dictionary of the current language.</summary>
public sealed class ProcedureWorkLanguage : ProcedureWorkBase
{
    protected override void OnEnter()
    {
        // Listening starts before the read, so that an answer given inside that call is still
        // heard.
        ClientEntry.Event.Subscribe<DictionaryLoadedEvent>(OnLoaded);
        ClientEntry.Event.Subscribe<DictionaryFailedEvent>(OnFailed);
        MaxWorkCount = 1;
        ClientEntry.Localization.Read(
            Definition.DataIndexPath.RuntimeLocalization(),
            Definition.LoadDataPriority.Language
        );
    }

    protected override void OnExit()
    {
        ClientEntry.Event.Unsubscribe<DictionaryLoadedEvent>(OnLoaded);
        ClientEntry.Event.Unsubscribe<DictionaryFailedEvent>(OnFailed);
    }

    void OnLoaded(object? sender, DictionaryLoadedEvent e)
    {
        IncrementWork();
        Log.Info("load language success!");
    }

    void OnFailed(object? sender, DictionaryFailedEvent e) =>
        WorkError($"load language error:{e.Message} {e.AssetName}", e.AssetName);
}
