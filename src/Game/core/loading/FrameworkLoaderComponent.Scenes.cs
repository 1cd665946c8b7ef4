namespace Emberband.Game.Core;

public sealed partial class FrameworkLoaderComponent
{
    sealed class LoadArgs
    {
        public required string ArtScenePath;
        public required string? LogicScenePath;
        public required Action<EntityBase?> FinalCallback;
        public required Action<string>? Failed;
        public required Action? ArtSceneLoaded;
        public required object? UserData;
    }

    /// <summary>The latest request. Every step of an earlier one finds itself overtaken and stops.</summary>
    LoadArgs? _loadArgs;
    string? _curSceneName;

    /// <summary>Replaces the art scene, even with itself, then shows the logic scene as an entity.</summary>
    /// <param name="finalCallback">Gets the logic scene; null when none was named.</param>
    /// <param name="failed">Gets, in place of that, the name of the asset that could not be loaded.</param>
    /// <param name="artSceneLoaded">Told once the art scene is in place, before a frame has shown it.</param>
    public void LoadSceneComplete(
        string artSceneName,
        string? logicSceneName,
        Action<EntityBase?> finalCallback,
        object? userData = null,
        Action<string>? failed = null,
        Action? artSceneLoaded = null
    )
    {
        var args = _loadArgs = new LoadArgs
        {
            ArtScenePath = artSceneName.Contains(AssetNames.SceneExtension)
                ? artSceneName
                : artSceneName + AssetNames.SceneExtension,
            LogicScenePath = string.IsNullOrEmpty(logicSceneName)
                ? null
                : logicSceneName + AssetNames.TemplateExtension,
            FinalCallback = finalCallback,
            Failed = failed,
            ArtSceneLoaded = artSceneLoaded,
            UserData = userData,
        };
        if (_curSceneName is not { } previous)
        {
            LoadArtScene(args);
            return;
        }

        ClientEntry.Scene.Unload(previous);
        ClientEntry.AsynCondition.AddCondition(() => !ClientEntry.Scene.IsUnloading(previous), "waitUnloadScene");
        ClientEntry.AsynCondition.EndCondition(() => LoadArtScene(args), this);
    }

    void LoadArtScene(LoadArgs args)
    {
        if (args != _loadArgs)
            return;
        _curSceneName = args.ArtScenePath;
        ClientEntry.Scene.Load(args.ArtScenePath, args);
    }

    void OnLoadArtSceneSuccess(object? sender, SceneLoadedEvent e)
    {
        if (e.UserData is not LoadArgs args || args != _loadArgs)
            return;
        args.ArtSceneLoaded?.Invoke();
        if (args.LogicScenePath is not { } path)
            args.FinalCallback(null);
        else
            LoadEntity(typeof(EntityLogic), path, args.FinalCallback, args.UserData, lost: () => Fail(args, path));
    }

    void OnLoadArtSceneFailed(object? sender, SceneFailedEvent e)
    {
        Log.Error($"load scene failed:{e.Message} {e.AssetName}");
        if (e.UserData is LoadArgs args)
            Fail(args, e.AssetName);
    }

    void Fail(LoadArgs args, string assetName)
    {
        if (args == _loadArgs)
            args.Failed?.Invoke(assetName);
    }
}
