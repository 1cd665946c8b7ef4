/*
 * Carries the opening data of combat-side screens, from altar and repair boxes to the endless
 * tower, in classes that have public fields and no logic. The side that opens a screen fills the
 * fields, and a click travels back through the delegates stored among them. Nothing here checks a
 * value, so a field left alone keeps its default: null where the type is nullable, otherwise zero,
 * false or empty. The classes without a body carry nothing but their type.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game;

public static partial class Utils
{
    public static partial class UIParameter
    {
        public sealed class UIAltarMsgBox
        {
            public int Count;
            public int CountLimit;
            public AltarType altarType;
            public string title = "";
            public string content = "";
            /// <summary>
            /// Null unless set, unlike the cost list of UIRepairTurret, which starts empty; code
            /// that loops over it must allow for null.
            /// </summary>
            public List<SaveCommonPair>? itemCost;
            public Action<bool, int>? OnClickOKEvent;
            public bool infiniteSummon;
        }

        public sealed class UIBattleResult;

        public sealed class UIBattleVictory
        {
            public bool IsSweep;
            public bool IsEndless;
        }

        public sealed class UIBossWarning
        {
            public DRMonster? bossInfo;
        }

        public sealed class UIEmployInfo
        {
            public Role? employHero;
            public SaveCommonPair? costItem;
            public Action? OnEmployCalLBack;
        }

        public sealed class UIEndlessBox;

        public sealed class UIEndlessTower
        {
            public bool openTeamView;
        }

        public sealed class UIExchangePointShop
        {
            public DRLevelExchangePoint? ExChangeTable;
            public Action<int>? OnClickExChange;
            /// <summary>
            /// Starts empty, so reading an absent key through the indexer throws; TryGetValue
            /// covers ids without an entry.
            /// </summary>
            public Dictionary<int, int> buyCountData = [];
        }

        public sealed class UIPowerCardSelect
        {
            public bool pass;
        }

        public sealed class UIRepairTurret
        {
            public string objectName = "";
            public List<SaveCommonPair> costItemList = [];
            public Action? repairCallBack;
        }

        public sealed class UIRescueMsgBox
        {
            public Role? heroTable;
            public Action<bool>? ClickCallBack;
        }

        public sealed class UIBossBounty
        {
            public DRChapter? table;
            /// <summary>
            /// Has the same type as action1, so exchanging the two still compiles.
            /// </summary>
            public Action? action;
            public Action? action1;
        }

        public sealed class UILevelInfor;

        public sealed class UIMonsterInfor
        {
            public DRMonster? MonsterTable;
        }

        public sealed class UISelectLevel;
    }
}
