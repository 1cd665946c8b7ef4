/*
 * Gives RecruitRole two click handlers that do nothing when called.
 */
namespace Emberband.Game;

public sealed partial class RecruitRole : ComponentBase
{
    public void OnClickRecruit() { }

    public void OnClickChangeHero() { }
}
