namespace Emberband.Game;

public sealed partial class GuideComponent : IFrameworkComponent
{
    public bool IsGuiding;

    public bool CheckGuide(Action? callBack) => false;
}
