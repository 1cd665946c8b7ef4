namespace Emberband.Game;

public sealed partial class UIDisplayManagerComponent : IFrameworkComponent;

public sealed partial class LogicUIComponent : IFrameworkComponent;

public sealed partial class MaterialCacheComponent : IFrameworkComponent;

public sealed partial class ClientUIFormHelper : FormHelper;
