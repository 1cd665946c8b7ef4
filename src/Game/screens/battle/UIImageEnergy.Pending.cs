/*
 * Answers true to both Effective and Touch, whether held or not.
 */
namespace Emberband.Game;

public sealed partial class UIImageEnergy : ComponentBase
{
    public bool Effective => true;

    public bool Touch(bool held) => true;
}
