namespace Emberband.Game;

public partial class BuildLibrary : Behaviour;
