using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Progression;

/// <summary>
/// The achievements as the screens, the battle and the player's record report to them: the achievements announce
/// themselves over any screen, so they stand above the screens, which name nothing of them but this.
/// </summary>
public interface IAchievements
{
    /// <summary>Counts what happened towards the saved achievements. Whoever reports also saves.</summary>
    /// <param name="time">The seconds that a won battle took.</param>
    /// <param name="id">The level, monster, soul item, hero or item, as the type says.</param>
    /// <param name="levelid">Where an item was picked up.</param>
    void CheckAchievement(AchievementType _type, int time, int id, int levelid, int _num);

    /// <summary>Announces the newly finished achievements of a type; a won level announces those of every type.</summary>
    void OpenAchievementTip(AchievementType type);
}
