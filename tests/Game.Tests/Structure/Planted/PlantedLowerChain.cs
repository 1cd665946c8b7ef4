using Emberband.Game.Core;

namespace Emberband.Game.Tables.Planted;

/// <summary>A table that reads the battle's camera through a static of a scene beside it, naming no type of the battle.</summary>
static class PlantedLowerChain
{
    public static bool LooksEast => LogicSceneBase.LogicCamera?.CameraPostion.X > 0;
}
