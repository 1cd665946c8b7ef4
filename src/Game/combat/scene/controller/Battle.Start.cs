namespace Emberband.Game.Combat.Scene;

/// <summary>A battle's own start: it plays the same whatever ran before it, and however long its load took.</summary>
public sealed partial class Battle
{
    /// <summary>
    /// Starts the battle that the record describes afresh, as its scene begins to load: its rolls from the run's seed
    /// and its level or floor, and its game clock from 0, stopped until <see cref="LetGo"/>.
    /// </summary>
    public static void StartAfresh()
    {
        Chance.Restart(InTower ? Record.CurEndLessTower?.Id ?? 0 : Record.LevelTable?.Id ?? 0);
        Time.StartOver();
        Time.IsHeld = true;
    }

    /// <summary>
    /// Starts the clock of a battle started afresh: as the loading view lifts, since how many frames the view takes
    /// follows the machine and the bar's creep, and the first frame that the player sees should be the first to move.
    /// </summary>
    public static void LetGo() => Time.IsHeld = false;
}
