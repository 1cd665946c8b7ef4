namespace Emberband.Game;

public sealed partial class LogicConfigComponent : IFrameworkComponent;
