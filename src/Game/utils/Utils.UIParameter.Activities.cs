/*
 * Defines the parameter objects with which activity screens are opened. Utils.UI.OpenActiviyUI
 * fills UIActivityNavigation for the hub, and classes derived from ActivityPage carry the hub's
 * callbacks on to a page, some adding nothing of their own.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game;

public static partial class Utils
{
    public static partial class UIParameter
    {
        /// <summary>What the activity hub hands to each of its pages.</summary>
        public abstract class ActivityPage
        {
            public Action<LogicUIBase>? RefreshCurPage;
            /// <summary>
            /// Takes the activity concerned, unlike the hub's own callback of the same name, which
            /// takes no argument.
            /// </summary>
            public Action<ActivityType>? UpdateRedHot;
        }

        public sealed class UIActivityNavigation
        {
            public ActivityType defaultOpenActivity;
            public Action? UpdateRedHot;
        }

        public sealed class UICumulative : ActivityPage
        {
            public Const.TableDefine.CumulativeType type;
        }

        public sealed class UILuckyDraw : ActivityPage;

        public sealed class UIPassport : ActivityPage;

        public sealed class UIPassReward
        {
            /// <summary>
            /// Assign this before Claim is first read: Claim builds its reward once and keeps it,
            /// so a list assigned later would not reach it.
            /// </summary>
            public List<SaveCommonPair> Get = [];
            public List<SaveCommonPair> Lock = [];
            public Action? action;

            /// <summary><see cref="Get"/> as a list that is granted only once, however often that is asked for.</summary>
            public UIReward Claim => field ??= new() { rewardList = Get };
        }

        public sealed class UIPrayActivity : ActivityPage;

        public sealed class UIPrivilege : ActivityPage;

        public sealed class UISevenDaysChallenge : ActivityPage;

        public sealed class UISevenDaySignIn : ActivityPage;

        public sealed class UITask;
    }
}
