using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using ScreenPaths = Emberband.Game.Const.Path.PrefabUI;

namespace Emberband.Game;

public static partial class Utils
{
    // Each pop-up exists once. A call updates it while it is shown, and is dropped while it is still loading.
    public static partial class UI
    {
        /// <summary>Shows a short message that goes away by itself.</summary>
        /// <param name="_replace">The message and the title are text keys.</param>
        public static void OpenUItips(string msg, string title = "", bool _replace = true) =>
            OpenOrReopen(
                ScreenPaths.UItips,
                new UIParameter.UItips
                {
                    Title = title,
                    message = msg,
                    replaceText = _replace,
                }
            );

        /// <summary>Asks a question with "Yes" and "No". It takes the place of a box that is shown, callbacks and all.</summary>
        /// <param name="IsShow">Marks the box as leading to a video.</param>
        /// <param name="_replace">The title and the message are text keys.</param>
        /// <param name="bgbtn">A click on the background counts as "No".</param>
        public static void OpenMessage(
            string title,
            string message,
            Action? okCallBack = null,
            Action? closeCallBack = null,
            bool IsShow = false,
            bool _replace = true,
            bool bgbtn = true
        ) => OpenMessage(title, message, null, null, true, true, okCallBack, closeCallBack, _replace, IsShow, bgbtn);

        /// <summary>Asks whether the player means to leave the game, and ends it on "Yes".</summary>
        public static void AskToQuit() => OpenMessage("", StringKey.MsgBox.MsgBox_GameQuit, Framework.Quit);

        /// <summary>Shows a box that can only be confirmed.</summary>
        public static void OpenTipMessage(
            string title,
            string message,
            Action? okCallBack = null,
            bool _replace = true
        ) =>
            OpenMessage(
                title,
                message,
                null,
                null,
                okBTn: true,
                closeBTn: false,
                okCallBack,
                _replace: _replace,
                bgbtn: false
            );

        /// <summary>Closes the message box if it shows this message, and leaves any other.</summary>
        public static void CloseMessage(string message)
        {
            if (FindUI<IMessageBox>(ScreenPaths.UIbox) is { } box && box.Shows(message))
                box.CloseSelf();
        }

        /// <summary>Shows a box with captions and buttons of the caller's choice.</summary>
        public static void OpenMessage(
            string title,
            string message,
            string? oktext,
            string? closetext,
            bool okBTn,
            bool closeBTn,
            Action? okCallBack = null,
            Action? closeCallBack = null,
            bool _replace = true,
            bool IsShow = false,
            bool bgbtn = true,
            bool firm = false
        )
        {
            var box = new UIParameter.UIbox
            {
                firm = firm,
                Title = title,
                Message = message,
                OkText = oktext,
                CloseText = closetext,
                OkBtnSwitch = okBTn,
                CloseBtnSwitch = closeBTn,
                OkCallBack = okCallBack,
                CloseCallBack = closeCallBack,
                textReplace = _replace,
                ShowADicon = IsShow,
                bgbtn = bgbtn,
            };
            if (!IsOpen(ScreenPaths.UIbox) || FindUI(ScreenPaths.UIbox) is not null)
                SetOpenUI(ScreenPaths.UIbox, box, Definition.UI.GroupName.Top);
        }

        /// <summary>Shows how a change of soul items alters the scores.</summary>
        public static void OpenUISoulTips(
            SoulingModel? equip = null,
            SoulingModel? unload = null,
            SaveCommonPair? pair = null
        ) =>
            OpenOrReopen(
                ScreenPaths.UISoulTips,
                new UIParameter.UISoulTips
                {
                    Unload = unload,
                    Equip = equip,
                    pair = pair,
                }
            );

        public static void OpenPowerUpTips(int oldPower, int newPower) =>
            OpenOrReopen(
                ScreenPaths.UIPowerUpTips,
                new UIParameter.UIPowerUpTips { OldPower = oldPower, NewPower = newPower }
            );

        static void OpenOrReopen(string name, object parameter)
        {
            if (!IsOpen(name))
                SetOpenUI(name, parameter, Definition.UI.GroupName.Top);
            else
                FindUI<IReopened>(name)?.Reopen(parameter);
        }
    }
}
