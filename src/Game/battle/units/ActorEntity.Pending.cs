namespace Emberband.Game;

public partial class ActorEntity : LogicEntityBase;
