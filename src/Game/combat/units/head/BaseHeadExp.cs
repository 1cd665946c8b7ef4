/*
 * Floats a gain upward by handing Pop a tween of 35 over 1.5 seconds, then writes the amount
 * unless Pop returns null.
 */
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Units;

/// <summary>Experience that floats up from a unit.</summary>
public sealed class BaseHeadExp : HeadPart
{
    const float Rise = 35;
    const float RiseSeconds = 1.5f;

    [Bound]
    public required Text popLabel;

    public void PopExp(int amount) =>
        Pop(popLabel, default, static item => item.TweenLocalY(Rise, RiseSeconds))?.SetText("经验+{0}", amount);
}
