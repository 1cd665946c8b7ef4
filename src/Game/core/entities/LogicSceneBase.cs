using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Core;

/// <summary>The logic half of a scene; the art scene holds its scenery.</summary>
public abstract class LogicSceneBase : SceneBase
{
    /// <summary>The scene of each class that was shown last, hidden or not.</summary>
    private protected static readonly Dictionary<Type, LogicSceneBase> lastShown = [];

    /// <summary>The scene shown last. Once hidden it still takes requests for entities, and discards them.</summary>
    public static LogicSceneBase? CurrentLogicScene { get; private set; }

    public static SceneCamera? LogicCamera { get; private set; }

    public ArtScene? ArtScene { get; private set; }

    public override Camera? SceneLogicCamera => LogicCamera?.mainCamera;

    /// <summary>No entity that was asked of this scene is still on its way.</summary>
    public abstract bool ChildEntityIsLoaded { get; }

    public virtual void OnArtSceneLoaded(ArtScene artScene) => ArtScene = artScene;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        CurrentLogicScene = this;
        LogicCamera = Object.GetInChildren<SceneCamera>(includeInactive: false);
        ClientEntry.Event.Fire(null, LogicSceneLoadedEventArgs.Create().Set(this));
    }

    protected override void OnDestroy()
    {
        if (CurrentLogicScene == this)
            LogicCamera = null;
    }
}

/// <summary>A logic scene that can be reached by its class, counts its loading children and plays its own music.</summary>
public abstract class LogicSceneBase<T> : LogicSceneBase
    where T : LogicSceneBase<T>
{
    LogicSoundComponent.SoundHandle? handle;
    int _loadChildEntityCount;
    bool _isFirst = true;

    /// <summary>
    /// The scene of this class that was shown last. It stays readable after it has been left, and
    /// throws when there never was one: outside the scene, ask <see cref="Shown"/> or <see cref="IsValid"/>.
    /// </summary>
    public static new T Instance =>
        lastShown.TryGetValue(typeof(T), out var scene)
            ? (T)scene
            : throw new InvalidOperationException($"No {typeof(T).Name} has been shown.");

    /// <summary>The scene of this class while it is the current one; otherwise null.</summary>
    public static T? Shown => CurrentLogicScene is T { Entity.IsShown: true } scene ? scene : null;

    /// <summary><see cref="Instance"/> exists.</summary>
    public static bool IsValid => lastShown.ContainsKey(typeof(T));

    public Camera? AboveUIActorCamera { get; set; }

    public override bool IsEnableUpdate1S => true;

    public override bool ChildEntityIsLoaded => _loadChildEntityCount == 0;

    public string GetName() => Name;

    public override long AddEntity(
        string prefabEntityPath,
        object? userData,
        Action<EntityBase?, object?>? callback,
        EntityBase? parent = null,
        string groupName = EntityComponent.DefaultGroup
    )
    {
        if (!prefabEntityPath.Contains(AssetNames.TemplateExtension))
            prefabEntityPath += AssetNames.TemplateExtension;

        _loadChildEntityCount++;
        return ClientEntry.DataLoader.AddEntity(
            prefabEntityPath,
            userData,
            Arrive,
            parent ?? this,
            groupName,
            lost: () => EndChildLoad(null)
        );

        void Arrive(EntityBase? entity, object? data)
        {
            if (Shown != this && entity?.Entity is { } stray)
                RemoveEntity(stray.Id);
            EndChildLoad(() => callback?.Invoke(entity, data));
        }
    }

    /// <summary>Loads an asset that the entity depends on, then the entity, and calls back with both.</summary>
    public void AddEntity(
        string prefabEntityPath,
        string dependenciesResourcePath,
        object? userData,
        Action<EntityBase?, object?, object?>? callback,
        EntityBase? parent,
        string groupName
    )
    {
        _loadChildEntityCount++;
        ClientEntry.DataLoader.LoadData(
            dependenciesResourcePath,
            (asset, _) =>
                EndChildLoad(() =>
                    AddEntity(
                        prefabEntityPath,
                        userData,
                        (entity, data) => callback?.Invoke(entity, data, asset),
                        parent,
                        groupName
                    )
                ),
            this
        );
    }

    /// <summary>Plays the music with this audio id in place of the scene's last.</summary>
    public void PlayBgm(int audioID)
    {
        StopBgm();
        handle = ClientEntry.LogicSound.Play(audioID);
    }

    public void StopBgm() => ClientEntry.LogicSound.Stop(handle);

    /// <summary>Asks for the scene's own entities. The scene change waits for them, and for any that their callbacks ask for.</summary>
    protected virtual void OnLoadChildEntity(object? userData) { }

    /// <summary>Runs once, when those entities are in.</summary>
    protected virtual void OnChildEntityLoaded() { }

    protected override void OnShow(object? userData)
    {
        lastShown[typeof(T)] = this;
        base.OnShow(userData);
        OnLoadChildEntity(userData);
        AnnounceIfLoaded();
    }

    void EndChildLoad(Action? arrival)
    {
        _loadChildEntityCount--;
        if (Shown != this)
            return;
        if (arrival is not null)
            Log.Guard(arrival);
        AnnounceIfLoaded();
    }

    void AnnounceIfLoaded()
    {
        if (!_isFirst || !ChildEntityIsLoaded)
            return;
        _isFirst = false;
        OnChildEntityLoaded();
    }
}
