namespace Emberband.Game.Core;

/// <summary>The base of every component that <see cref="ClientEntry"/> registers.</summary>
public abstract class IFrameworkComponent : FrameworkComponent
{
    /// <summary>Runs once, when all components exist and those registered earlier have run theirs.</summary>
    public virtual void OnInitComponent() { }

    /// <summary>The component's asynchronous preparation.</summary>
    public virtual void PreLoad(Action finalCallback) => finalCallback();

    /// <summary>Runs once, when every table can be read.</summary>
    public virtual void OnDataTableLoaded() { }
}
