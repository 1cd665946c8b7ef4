namespace Emberband.AppFramework;

/// <summary>A component that loads assets and reports the outcome as events.</summary>
public abstract class LoadingComponent : FrameworkComponent
{
    protected const int DefaultPriority = 0;

    protected static ResourceComponent Resources => Framework.Get<ResourceComponent>();

    protected void Fire(GameEvent e) => Framework.Get<EventComponent>().Fire(this, e);
}
