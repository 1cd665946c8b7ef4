namespace Emberband.Game;

public partial class SceneTweenObject : Behaviour;
