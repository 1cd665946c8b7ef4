/*
 * Takes guide steps but begins none: both checks return false without running their callback.
 */
namespace Emberband.Game;

public sealed partial class GuideComponent : IFrameworkComponent
{
    public bool IsGuiding;
    public Action? PushGiftUICompleteEvent;

    public bool AddCheckGuideID(int id, Widget? target, Action? callback, bool force) => false;

    public bool CheckGuide(Action? callBack) => false;
}
