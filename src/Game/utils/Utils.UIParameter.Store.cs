/*
 * Carries the opening data of shop and gift screens, as field holders that the opener fills and
 * whose delegates lead back to it.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game;

public static partial class Utils
{
    public static partial class UIParameter
    {
        public sealed class UIADFree
        {
            public Action? _CallBack;
        }

        public sealed class UIGiftInfo
        {
            public string boxname = "";
            /// <summary>
            /// Null unless set, which a reader can tell apart from a list that was given but is
            /// empty.
            /// </summary>
            public List<int>? droplist;
            public ShopModel? GiftModel;
        }

        public sealed class UIPushGift
        {
            public SavePushGiftData? gift;
            /// <summary>
            /// Independent of the single gift above: nothing here keeps the two in step, and either
            /// may be null.
            /// </summary>
            public List<SavePushGiftData>? giftlist;
            public Action? refreshList;
            public int id;
            public Action? _callback;
        }

        public sealed class UIStore
        {
            public string? UIName;
            public int type;
        }

        public sealed class UITimeLimitGift
        {
            public SaveLimitedTimeGift? gift;
            public DRShop? table;
            public Action? refresh;
        }
    }
}
