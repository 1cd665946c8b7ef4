/*
 * Shows an attribute change as an icon beside a signed whole number. UpdateAttribute asks LookOf
 * for an icon index, a horizontal offset and a colour, then writes them to the bound renderer and
 * label, so each call overwrites the look left by the last one.
 */
using static Emberband.Game.Const.TableDefine.Skill;
using Stat = Emberband.Game.ActorAttribute;

namespace Emberband.Game;

/// <summary>The icon and the number that float up when a buff changes an attribute.</summary>
public sealed class AttributeEffect : Effect
{
    const int NoIcon = -1;

    /// <summary>
    /// Health, attack, defence, magic, magic defence, hit, dodge, crit, crit resistance, damage dealt, damage taken,
    /// move speed and attack speed.
    /// </summary>
    [Bound]
    public List<Sprite> AttributeSpriteList = [];

    [Bound]
    public required SpriteRenderer sprite;

    [Bound]
    public required Text label;

    public void UpdateAttribute(Stat type, float value, BuffType buffType)
    {
        var (icon, offsetX, color) = LookOf(type);
        // ElementAtOrDefault gives the default instead of throwing for NoIcon or an index past the
        // end of the list.
        sprite.Sprite = AttributeSpriteList.ElementAtOrDefault(icon);
        sprite.Object.LocalPosition = new Vector3(offsetX, 0, 0);
        label.Color = color;
        // The sign comes from buffType alone, so value is read as a magnitude; it is rounded up,
        // so 2.1 with PowerUp shows +3.
        label.Value = $"{(buffType == BuffType.PowerUp ? '+' : '-')}{(int)MathF.Ceiling(value)}";
    }

    /// <summary>
    /// Icon numbers are positions in AttributeSpriteList, so reordering that list means changing
    /// them here too.
    /// </summary>
    static (int Icon, float OffsetX, Color Color) LookOf(Stat attribute) =>
        attribute switch
        {
            Stat.MaxHp or Stat.Hp => (0, -0.5f, Const.Common.FontGreen),
            Stat.Attack => (1, -0.4f, Const.Common.FontYellow),
            Stat.Defence => (2, -0.4f, Const.Common.FontBlue),
            Stat.Magic => (3, -0.4f, Const.Common.FontBlue),
            Stat.MagicDefence => (4, -0.5f, Const.Common.FontBlue),
            Stat.Hit => (5, -0.4f, Const.Common.FontYellow),
            Stat.Dodge => (6, -0.75f, Const.Common.FontBlue),
            Stat.Crit => (7, -0.75f, Const.Common.FontRed),
            Stat.ResistCrit => (8, -0.1f, Const.Common.FontYellow),
            Stat.AmplifyDamage => (9, -0.2f, Const.Common.FontRed),
            Stat.ReductionDamage => (10, -0.2f, Const.Common.FontBlue),
            Stat.MoveSpeed => (11, -0.4f, Const.Common.FontBlue),
            Stat.AttackSpeed => (12, -0.5f, Const.Common.FontBlue),
            _ => (NoIcon, -0.4f, Color.White),
        };
}
