using static Emberband.Game.Const.TableDefine.Skill;
using Stat = Emberband.Game.Tables.ActorAttribute;

namespace Emberband.Game.Combat.Skills;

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
        sprite.Sprite = AttributeSpriteList.ElementAtOrDefault(icon);
        sprite.Object.LocalPosition = new Vector3(offsetX, 0, 0);
        label.Color = color;
        label.Value = $"{(buffType == BuffType.PowerUp ? '+' : '-')}{(int)MathF.Ceiling(value)}";
    }

    [CompiledAhead]
    static Look LookOf(Stat attribute) =>
        attribute switch
        {
            Stat.MaxHp or Stat.Hp => new(0, -0.5f, Const.Common.FontGreen),
            Stat.Attack => new(1, -0.4f, Const.Common.FontYellow),
            Stat.Defence => new(2, -0.4f, Const.Common.FontBlue),
            Stat.Magic => new(3, -0.4f, Const.Common.FontBlue),
            Stat.MagicDefence => new(4, -0.5f, Const.Common.FontBlue),
            Stat.Hit => new(5, -0.4f, Const.Common.FontYellow),
            Stat.Dodge => new(6, -0.75f, Const.Common.FontBlue),
            Stat.Crit => new(7, -0.75f, Const.Common.FontRed),
            Stat.ResistCrit => new(8, -0.1f, Const.Common.FontYellow),
            Stat.AmplifyDamage => new(9, -0.2f, Const.Common.FontRed),
            Stat.ReductionDamage => new(10, -0.2f, Const.Common.FontBlue),
            Stat.MoveSpeed => new(11, -0.4f, Const.Common.FontBlue),
            Stat.AttackSpeed => new(12, -0.5f, Const.Common.FontBlue),
            _ => new(NoIcon, -0.4f, Color.White),
        };

    /// <summary>Not a tuple, since the first buff may come late in a fight: <see cref="CompiledAheadAttribute"/>.</summary>
    [CompiledAhead]
    readonly record struct Look(int Icon, float OffsetX, Color Color);
}
