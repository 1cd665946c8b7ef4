/*
 * Names the kinds of altar that AltarEntity.altarType can hold.
 */
namespace Emberband.Game;

public enum AltarType
{
    Hp,
    Rresurrection,
    Diamonds,
    Summon,
}
