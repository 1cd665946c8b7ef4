using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>Callbacks for entity loads that expect one kind of entity.</summary>
public static class Arrival
{
    /// <summary>Hands on a <typeparamref name="T"/>. Any other kind is an error in the template of that name.</summary>
    public static Action<ActorEntity?> Of<T>(string template, Action<T> callback)
        where T : ActorEntity =>
        entity =>
        {
            if (entity is T expected)
                callback(expected);
            else
                ReportWrongKind<T>(template, entity);
        };

    public static void ReportWrongKind<T>(string template, ActorEntity? entity) =>
        Log.Error($"{template}类型错误 {entity?.GetType().Name}，应该为{typeof(T).Name}");
}
