/*
 * Reads the battle speed from the client settings on construction, with 1 as the fallback;
 * assigning the field stores nothing.
 */
namespace Emberband.Game.Player;

public sealed class SettingData : IGlobalData
{
    public float BattlePlaySpeed = ClientEntry.Setting.GetFloat(nameof(BattlePlaySpeed), 1);

    /// <summary>In milliseconds.</summary>
    public long UTCTimeZoneOffset = -8 * TimeSpan.MillisecondsPerHour;

    public string GetKey(string key) => key;
}
