namespace Emberband.Game.Player;

/// <summary>The screen that the main screen reopens after a battle.</summary>
public enum AutoOpenViewAction
{
    None,
    NullTrans,
    ReturnLevel,
    Secret,
    NextAndRestart,
    EndlessTowerPass,
    Shop,
    EndlessTower,
    Camp,
    Tavern,
    Storage,
    Soul,
    Scroll,
    Gift,
    Edit,
    SevenDay = 100,
    Passport,
    Privilege,
    Recharge,
    Consume,
}
