using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>An experience bar in two parts: what a hero has, and what it is about to get.</summary>
public sealed class ExperienceScrollbar : ComponentBase
{
    [Bound]
    public required ScrollBar _OriginalScrollbar;

    [Bound]
    public required ScrollBar _GreenScrollbar;

    public void SetValue(float own, float needed, float change, float added)
    {
        _OriginalScrollbar.Portion = own + change >= needed ? 0 : own / needed;
        _GreenScrollbar.Portion = added / needed;
    }
}
