using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>A small thing that the battle stands in a level.</summary>
public class LevelModel : ActorEntity
{
    LevelModelData? data;

    /// <summary>Loads a level model and stands it at a point.</summary>
    public static void Place<T>(string template, Vector3 position, Action<T>? setUp = null)
        where T : LevelModel =>
        Utils.Actor.LoadLevelModel(
            template,
            Arrival.Of<T>(
                template,
                model =>
                {
                    model.Position = position;
                    setUp?.Invoke(model);
                }
            )
        );

    public void SetData(LevelModelData? newData) => data = newData;

    public LevelModelData? GetData() => data;
}

/// <summary>What a <see cref="LevelModel"/> holds, on the same object.</summary>
public class LevelModelData : Behaviour;
