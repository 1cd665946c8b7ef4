using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Main;

namespace Emberband.Harness;

/// <summary>Watches for what must never happen, whatever the player does.</summary>
sealed class MonkeyWarden(TestGame game)
{
    /// <summary>Real seconds for which input may be locked, or a loading view shown.</summary>
    const float LongestLock = 8;

    /// <summary>A screen that is still on top after this many moves has no way out.</summary>
    const int LongestStay = 1500;

    static readonly string[] placesToStay = [nameof(UIMenu), nameof(UIMain), nameof(UIBattle)];

    float lastFreeTime;
    Form? topScreen;
    int stay;

    /// <summary>Their names, the newest last.</summary>
    public static IEnumerable<string> OpenScreens => ClientEntry.UI.Loaded().Select(NameOf);

    public IEnumerable<string> Inspect()
    {
        if (game.HasQuit)
            yield break;

        if (IsLockedTooLong())
            yield return $"Input stays locked over {string.Join(", ", OpenScreens)}.";
        if (IsStayingTooLong())
            yield return $"There is no way out of {OpenScreens.LastOrDefault() ?? "an empty screen"}.";
        if (
            ClientEntry.Global is { IsLoaded: true, saveData: var save }
            && (save.Gold < 0 || save.Diamond < 0 || save.BloodStone < 0)
        )
            yield return $"The player has {save.Gold} gold, {save.Diamond} diamonds and {save.BloodStone} blood stones.";
    }

    public void Relaunch(TimeSpan after)
    {
        if (Directory.EnumerateFiles(game.Host.DataFolder, "*.unreadable*").Any())
            game.Problems.Add("A save could not be read back.");
        game.Relaunch(after);
    }

    static string NameOf(Form form) => Path.GetFileNameWithoutExtension(form.AssetName);

    bool IsLockedTooLong()
    {
        if (Time.RealNow < lastFreeTime || !(ClientEntry.GameLock.IsLocked || ProcedureLoadingView.Instance.IsVisible))
            lastFreeTime = Time.RealNow;
        return Time.RealNow - lastFreeTime > LongestLock;
    }

    bool IsStayingTooLong()
    {
        var top = ClientEntry.UI.Loaded().LastOrDefault();
        stay = top == topScreen ? stay + 1 : 0;
        topScreen = top;
        return stay == LongestStay && (top is null || !placesToStay.Contains(NameOf(top)));
    }
}
