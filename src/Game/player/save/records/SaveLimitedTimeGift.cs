using System.Text.Json.Serialization;

namespace Emberband.Game.Player;

/// <summary>An offer that stays open for a short time.</summary>
public sealed class SaveLimitedTimeGift
{
    /// <summary>Random offers opened today.</summary>
    public int showtimes;

    /// <summary>Battles won towards the next random offer.</summary>
    public int passtimes;
    public long starttime;
    public int shopid;
    public bool isopen;

    [JsonConverter(typeof(BlankWhenNull<SaveShopInfo>))]
    public SaveShopInfo? info;

    /// <summary>Closes the offer.</summary>
    public void Reset()
    {
        passtimes = 0;
        starttime = 0;
        isopen = false;
        info = null;
    }

    public void DayReset()
    {
        Reset();
        showtimes = 0;
    }
}
