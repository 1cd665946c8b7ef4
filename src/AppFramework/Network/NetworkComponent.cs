namespace Emberband.AppFramework;

/// <summary>The home of the named TCP channels.</summary>
public sealed partial class NetworkComponent : FrameworkComponent;
