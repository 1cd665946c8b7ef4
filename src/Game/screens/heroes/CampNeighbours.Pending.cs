/*
 * Computes the hero capacity afresh at each read: a tuned base, a tuned step for each role
 * expansion, and a bag bonus.
 */
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game;

public static class UILeaderSkillInfo
{
    public static void Open(GameDataRowBase skill) { }
}

public sealed partial class GlobalComponent
{
    public int HeroCapacity =>
        Tuning(ConstType.InitialTeamNum)
        + ExpansionRoleTimes * Tuning(ConstType.RoleExpansionAdd)
        + (int)AdditionalHeroBag;
}
