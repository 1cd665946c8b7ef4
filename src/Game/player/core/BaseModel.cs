namespace Emberband.Game.Player;

/// <summary>The runtime view of a saved record. A model shares its record with the save, and is rebuilt at each load.</summary>
public abstract class BaseModel;
