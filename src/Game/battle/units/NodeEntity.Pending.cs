namespace Emberband.Game;

public partial class NodeEntity : LogicEntityBase;
