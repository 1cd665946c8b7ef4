/*
 * Accepts achievement reports without recording or announcing anything, and answers false for
 * every achievement asked about.
 */
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game;

public sealed partial class AchievementComponent : IFrameworkComponent
{
    public void OpenAchievementTip(AchievementType type) { }

    public void CheckAchievement(AchievementType _type, int time, int id, int levelid, int _num) { }

    public bool GetAchievementIsFinish(DRAchievement row) => false;
}
