namespace Emberband.Game.Tables;

/// <summary>The pages of the activity hub. WarOrder is the season pass.</summary>
public enum ActivityType
{
    SevenDaySignIn,
    WarOrder,
    PrivilegeBadge,
    AccumulatedRecharge,
    AccumulatedConsume,
    SevenDaysChallenge,
    Pray,
    LuckDraw,
}
