/*
 * Decides which daily count, wording and effect an altar uses.
 */
namespace Emberband.Game.Combat.LevelObjects;

public enum AltarType
{
    Hp,
    Rresurrection,
    Diamonds,
    Summon,
}
