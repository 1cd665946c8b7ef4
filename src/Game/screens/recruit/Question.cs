/*
 * Opens a two-button message box. The short Ask supplies the usual captions and forwards to the
 * long one, which looks up the title and captions by key but passes the message on as it is, so
 * callers translate and fill it in first.
 */
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Recruit;

/// <summary>The message boxes of the recruiting and growth screens.</summary>
static class Question
{
    /// <summary>Asks with "Confirm" and "Cancel".</summary>
    /// <param name="message">Finished text.</param>
    public static void Ask(string titleKey, string message, Action confirmed, bool leadsToVideo = false) =>
        Ask(titleKey, message, Keys.MsgBox.MsgBox_Confirm, Keys.MsgBox.MsgBox_Cancel, confirmed, leadsToVideo);

    /// <summary>
    /// Only the confirmation has a callback; a cancel is not reported to the caller.
    /// </summary>
    public static void Ask(
        string titleKey,
        string message,
        string okKey,
        string cancelKey,
        Action confirmed,
        bool leadsToVideo = false
    ) =>
        Utils.UI.OpenMessage(
            Utils.Text.GetLanguageText(titleKey),
            message,
            Utils.Text.GetLanguageText(okKey),
            Utils.Text.GetLanguageText(cancelKey),
            okBTn: true,
            closeBTn: true,
            confirmed,
            _replace: false,
            IsShow: leadsToVideo
        );
}
