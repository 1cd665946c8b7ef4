/*
 * Carries the opening data of screens about heroes, teams, skills and recruiting. The classes are
 * plain field holders: the opener sets what a screen needs, and results return through the stored
 * delegates. Flags start false, numbers zero and nullable references null, while the two id lists
 * start empty. A list or model assigned here is shared with the opener, not copied, so a change on
 * one side shows on the other.
 */
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game;

public static partial class Utils
{
    public static partial class UIParameter
    {
        public sealed class UIEditTeam
        {
            public BattleType battleType;
            public bool CloseBtn;
            public bool IsSecret;
        }

        public sealed class UIExhibitionRole
        {
            public HeroModel? Hero;
            public Action? action;
            public int MaxNum;
        }

        public sealed class UIFetterInfor
        {
            public int SkillNum;
            public int RoleNum;
            public int Index;
            public Action? action;
        }

        public sealed class UILeaderSkillInfo
        {
            public DRMagicScrollSkill? LeaderskillCfg;
            public DRSkill? skillCfg;
            public DRPassiveSkill? passiveCfg;
        }

        public sealed class UIMagicScrollDevelop
        {
            public Action? UpdateList;
        }

        public sealed class UIRoleInfo
        {
            public bool BtnIsShow;
            public bool SetHero;
            public SceneObject? game;
            public HeroModel? SaveData;
            public DRRole? table;
            /// <summary>
            /// Starts at 0, as Index does, so an opener that forgot to set it cannot be told from
            /// one that chose 0.
            /// </summary>
            public int TeamID;
            public bool IsTavern;
            public bool adventrue;
            public Action? closeadeventure;
            public PushRoleData? PushRole;
            public Action<int>? OnClick;
            public int Index;
            public DRRecruit? Pond;
        }

        public sealed class UIShowRole
        {
            public int RoleId;
            public bool isbattle;
            public bool Ads;
            public Action? _callBack;
        }

        public sealed class UITavern
        {
            public List<int> RoleList = [];
        }

        public sealed class UITrain
        {
            public HeroModel? hero;
            public bool awaken;
        }

        public sealed class UIGamingCareer;

        public sealed class UIPushRole
        {
            public bool NeedOnClik;
            /// <summary>
            /// Never null unless an opener assigns null, so it can be looped over without a check,
            /// whereas the callback below needs one.
            /// </summary>
            public List<int> ShopList = [];
            public Action? action;
        }
    }
}
