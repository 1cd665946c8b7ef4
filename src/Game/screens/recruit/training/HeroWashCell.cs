/*
 * Pairs one rolled set of attribute entries with the list cell that draws it, through the same
 * UIGamingCareer.InitRandomEntry that HeroRerolls uses for the hero's current entries.
 */
using Emberband.Game.Player;
using Emberband.Game.Screens.Souls;

namespace Emberband.Game.Screens.Recruit;

public sealed class HeroWashModel(SaveAttributeEx entries) : CandidateModel
{
    public readonly SaveAttributeEx attEx = entries;
}

/// <summary>One set of entries that a wash has rolled.</summary>
public sealed class HeroWashCell : CandidateCell<HeroWashModel>
{
    protected override void Show(HeroWashModel model)
    {
        base.Show(model);
        UIGamingCareer.InitRandomEntry(model.attEx, entry);
    }
}
