/*
 * Gives guide triggers an overridable entry point whose base body does nothing.
 */
namespace Emberband.Game;

public partial class GuideTrigger : ComponentBase
{
    public virtual void ExternalTriggerGuide() { }
}
