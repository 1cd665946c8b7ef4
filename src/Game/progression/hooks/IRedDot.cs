using Emberband.Game.Tables;

namespace Emberband.Game.Progression;

/// <summary>
/// A red dot as the screens that hold one ask it to look again: what is due is worked out above the screens, since
/// a dot asks them, so a screen names nothing of the dot but this. Each shows the dot when something is due.
/// </summary>
public interface IRedDot
{
    /// <summary>Something of any activity is to claim.</summary>
    void ActivityRedHot();

    /// <summary>Something of the seven days' challenge or its medals is to claim.</summary>
    void ShowForChallenge();

    /// <summary>A free lucky draw is there.</summary>
    void ShowForDraw();

    /// <summary>Something of one activity is to claim; one whose feature is closed leaves the dot alone.</summary>
    void ShowForActivity(ActivityType type);

    /// <summary>Something of one day of the seven days' challenge is to claim.</summary>
    bool SevenDaysChallenge(int day);

    /// <summary>Minds one achievement, and is there at all only where it is asked to show.</summary>
    void MindAchievement(DRAchievement row, bool shown);
}
