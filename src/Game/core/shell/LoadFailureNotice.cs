namespace Emberband.Game.Core;

/// <summary>Names what could not be loaded, and offers to try again or quit.</summary>
public sealed class LoadFailureNotice : Behaviour
{
    [Bound]
    public required Text Title;

    [Bound]
    public required Text Message;

    [Bound]
    public required Text RetryLabel;

    [Bound]
    public required Text QuitLabel;

    /// <summary>Of several failures the first stays on show, as the likeliest cause of the others.</summary>
    public void Show(string assetName)
    {
        if (Object.Active)
            return;
        Object.Active = true;
        Title.Value = Say("UI_Loading_Failed_Title", "Loading failed");
        Message.Value = PlayerFormat.Fill(
            Say("UI_Loading_Failed_Message", "This file is missing or damaged: {0}"),
            Path.ChangeExtension(AssetNames.ToPath(assetName) ?? assetName, null)
        );
        RetryLabel.Value = Say("UI_Loading_Failed_Retry", "Try again");
        QuitLabel.Value = Say("UI_Loading_Failed_Quit", "Quit");
    }

    public void OnClickRetry() => Framework.Restart();

    public void OnClickQuit() => Framework.Quit();

    // What failed may be the dictionary itself.
    static string Say(string key, string fallback) =>
        ClientEntry.Localization.Has(key) ? Utils.Text.GetLanguageText(key) : fallback;
}
