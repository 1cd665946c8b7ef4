namespace Emberband.Game.Tables.Planted;

/// <summary>A table that reaches the player's record through the root's static, naming no type of it.</summary>
static class PlantedChain
{
    public static bool Fighting => ClientEntry.Global.InBattle;
}
