namespace Emberband.AppFramework;

// The registry names these services, but the game asks nothing of them: the standard library and
// the other components do their jobs.

public sealed class FileSystemComponent : FrameworkComponent;

public sealed class ConfigComponent : FrameworkComponent;

public sealed class DataNodeComponent : FrameworkComponent;

public sealed class DebuggerComponent : FrameworkComponent;

public sealed class DownloadComponent : FrameworkComponent;

public sealed class FsmComponent : FrameworkComponent;

public sealed class ObjectPoolComponent : FrameworkComponent;
