namespace Emberband.Game.Core;

/// <summary>The root of a scene's scenery, with switches for its lights and its timeline.</summary>
public partial class ArtScene : ComponentBase
{
    TimelinePlayer? _timeline;

    public List<SceneLight> AllArtLight { get; private set; } = [];

    public SceneObject ArtSceneRoot => Object;

    public override bool IsEnableUpdateEveryFrame => true;

    public void SetArtSceneVisible(bool isVisible, bool isSetLight)
    {
        ArtSceneRoot.Active = isVisible;
        if (isSetLight)
            SetSceneLightVisible(isVisible);
    }

    public void SetSceneLightVisible(bool isVisible) => AllArtLight.ForEach(light => light.Enabled = isVisible);

    /// <summary>Has the light switch act on every light of the default layer.</summary>
    public void UpdateArtSceneLight() =>
        AllArtLight = [
            .. World
                .FindAll<SceneLight>()
                .Where(light => light.Object.Layer == SceneObject.DefaultLayer)
                .OrderBy(light => light.Kind),
        ];

    /// <summary>Has the light switch act on the lights on and below an object.</summary>
    public void UpdateMainSceneLight(SceneObject holder) => AllArtLight = holder.GetAllInChildren<SceneLight>();

    /// <returns>False when the scene has no timeline player.</returns>
    public bool PlayTimeline(Timeline asset, float startTime)
    {
        if (_timeline is null)
        {
            Log.Error($"ArtScene {Object.Name} no timeline script!");
            return false;
        }

        _timeline.Enabled = true;
        _timeline.Timeline = asset;
        _timeline.Stop();
        _timeline.Play();
        _timeline.CurrentTime = _timeline.InitialTime = startTime;
        return true;
    }

    public void PlayTimelineForEditor(double time) => _timeline?.CurrentTime = time;

    public void StopTimeline() => _timeline?.Enabled = false;

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        FadeMaterials(elapseSeconds);
        if (_timeline is { Enabled: true } && Utils.Engine.TimelineIsPlayEnd(_timeline))
            StopTimeline();
    }

    protected override void CpnStart()
    {
        UpdateArtSceneLight();
        _timeline = Object.Get<TimelinePlayer>();
        StopTimeline();
        ClientEntry.Event.Subscribe<LogicSceneLoadedEventArgs>(OnLogicSceneLoaded);
        ClientEntry.Event.Fire(this, ArtSceneLoadedArgs.Create().Set(this));
    }

    void OnLogicSceneLoaded(object? sender, LogicSceneLoadedEventArgs e)
    {
        e.Scene?.OnArtSceneLoaded(this);
        ClientEntry.Event.Unsubscribe<LogicSceneLoadedEventArgs>(OnLogicSceneLoaded);
    }
}

/// <summary>The root of a level's map.</summary>
public sealed class ArtBattleScene : ArtScene;
