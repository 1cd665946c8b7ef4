using Emberband.Game.Tables;

namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>What screens are opened with: one class for each screen, named after it.</summary>
    public static partial class UIParameter
    {
        public sealed class UIAchievementTips
        {
            public List<DRAchievement> AchievementList = [];
        }

        public sealed class UIbox
        {
            public string Title = "";
            public string Message = "";

            /// <summary>Null stands for "Yes".</summary>
            public string? OkText;

            /// <summary>Null stands for "No".</summary>
            public string? CloseText;
            public bool OkBtnSwitch;
            public bool CloseBtnSwitch;
            public Action? OkCallBack;
            public Action? CloseCallBack;

            /// <summary>The title and the message are text keys.</summary>
            public bool textReplace;
            public bool ShowADicon;

            /// <summary>A click on the background counts as a click on the close button.</summary>
            public bool bgbtn;

            /// <summary>
            /// A click on the background leaves the box where it is: a gift is not put away unclaimed by a click that
            /// missed its buttons. Escape still puts it away.
            /// </summary>
            public bool firm;
        }

        public sealed class UICreateRole
        {
            public bool isChangeName;
        }

        public sealed class UIDialogueSwitch
        {
            public int startStoryID;
            public Action<int, List<int>>? DialogueOverEvent;
        }

        public sealed class UIGuide
        {
            public int id;
            public Widget? target;
            public Action? OpenCompleteEvent;
        }

        public sealed class UILevelUpAndFuncOpen;

        public sealed class UINewFuncOpen
        {
            public enum OpenType
            {
                SysFunc,
                MagicScroll,
            }

            public OpenType openType;
            public int param;
        }

        public sealed class UIPlayerInfo;

        public sealed class UIPowerUpTips
        {
            public int OldPower;
            public int NewPower;
        }

        public sealed class UIStoryDialog
        {
            public int startDialogID;
            public Action? StoryCompleteEvent;
        }

        public sealed class UItips
        {
            public string Title = "";
            public string message = "";

            /// <summary>The title and the message are text keys.</summary>
            public bool replaceText;
        }
    }
}
