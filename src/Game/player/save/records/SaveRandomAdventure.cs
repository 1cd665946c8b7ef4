using System.Text.Json.Serialization;

namespace Emberband.Game.Player;

/// <summary>The wandering hero who offers to join after enough won battles.</summary>
public sealed class SaveRandomAdventure
{
    // Today's visits and recruits, and the battles won towards the next visit.
    public int showtimes;
    public int purchasetimes;
    public int passtimes;
    public long starttime;

    [JsonConverter(typeof(BlankWhenNull<HeroSaveInfo>))]
    public HeroSaveInfo? hero;
    public bool isopen;

    /// <summary>Ends the visit.</summary>
    public void Reset()
    {
        passtimes = 0;
        starttime = 0;
        isopen = false;
        hero = null;
    }

    public void DayReset()
    {
        Reset();
        showtimes = purchasetimes = 0;
    }
}
