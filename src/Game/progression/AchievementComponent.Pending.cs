namespace Emberband.Game;

public sealed partial class AchievementComponent : IFrameworkComponent;
