/*
 * Carries the opening data of screens about items, equipment, crafting and rewards. Most classes
 * only hold fields that the opener fills, with null for a table row or model that was not given.
 * UIReward does more: it is queued, turns an amount map into its list through the outer class, and
 * has room for the result of the granting.
 */
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game;

public static partial class Utils
{
    public static partial class UIParameter
    {
        public sealed class UIBackpack
        {
            public bool OpenEquip;
        }

        public sealed class UIBlacksmithShop;

        public sealed class UIEquipInfor
        {
            public SoulingModel? equip;
            public DRSouling? table;
        }

        public sealed class UIEquipTrain
        {
            public Action<SoulingModel>? UpdateWashData;
            public SoulingModel? soul;
        }

        public sealed class UIItemInfor
        {
            public DRItems? table;
            public bool IsBlueprint;
            public DRBlueprint? DRBlueprint;
        }

        public sealed class UILift
        {
            public SoulingModel? soul;
        }

        public sealed class UIMaking
        {
            public DRSouling? soul;
            public int itemid;
        }

        public sealed class UIMaterialDeficiency
        {
            public DRItems? itemtable;
            public int targetnum;
            public Action? CloseUI;
        }

        public sealed class UIOptionalAward
        {
            public DRItems? table;
            /// <summary>
            /// Starts at 1 rather than the usual 0, so an opener that sets only the table asks for
            /// a single one.
            /// </summary>
            public int Count = 1;
        }

        /// <summary>The pop-up grants its list as it opens, so a second list waits for an opening of its own.</summary>
        public sealed class UIReward : IQueuedParameter
        {
            public List<SaveCommonPair> rewardList = [];
            public string place = "";
            public Action? Action;

            /// <summary>What the list became, once <see cref="GlobalComponent.GrantRewards"/> has granted it.</summary>
            public List<RewardData>? Granted;

            /// <summary>
            /// Makes a new list with one pair for each entry, in the order in which the map yields
            /// them. A map of 7 to 2 and 9 to 0 gives two pairs, since zero amounts are kept; an
            /// empty map gives an empty list, and null throws.
            /// </summary>
            public static List<SaveCommonPair> MapToList(IReadOnlyDictionary<int, int> map) => TransItemMapToList(map);
        }

        public sealed class UISoulingPalace
        {
            public int careerType;
        }

        public sealed class UISoulTips
        {
            public SoulingModel? Unload;
            public SoulingModel? Equip;
            public SaveCommonPair? pair;
        }
    }
}
