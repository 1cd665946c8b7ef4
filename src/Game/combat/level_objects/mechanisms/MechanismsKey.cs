using System.Globalization;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>One key of a combination: a lever's number, written "3", or a dial's position and step, written "0:2".</summary>
public sealed record MechanismsKey(int index, int key) : ITemplateValue<MechanismsKey>
{
    public const int AnyPosition = -1;

    public static MechanismsKey Parse(string text) =>
        text.Split(':') is [var position, var step]
            ? new(int.Parse(position, CultureInfo.InvariantCulture), int.Parse(step, CultureInfo.InvariantCulture))
            : new(AnyPosition, int.Parse(text, CultureInfo.InvariantCulture));

    /// <summary>A lever's key meets it by value. Any dial's does, unless the dial of its position is on another step.</summary>
    public bool IsMetBy(List<MechanismsKey> openKeys)
    {
        var found = false;
        foreach (var open in openKeys)
        {
            if (open.index == AnyPosition && open.key == key)
                return true;
            if (open.index < 0)
                continue;
            if (open.index == index && open.key != key)
                return false;
            found = true;
        }
        return found;
    }
}
