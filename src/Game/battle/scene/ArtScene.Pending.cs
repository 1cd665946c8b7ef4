/*
 * Introduces an art scene and a logic scene to each other through events, once per art scene.
 */
namespace Emberband.Game;

public partial class ArtScene : ComponentBase
{
    protected override void CpnStart()
    {
        // Subscribes before firing, so a load event raised in answer to the announcement is not
        // missed.
        ClientEntry.Event.Subscribe<LogicSceneLoadedEventArgs>(OnLogicSceneLoaded);
        ClientEntry.Event.Fire(this, ArtSceneLoadedArgs.Create().Set(this));
    }

    void OnLogicSceneLoaded(object? sender, LogicSceneLoadedEventArgs e)
    {
        e.Scene?.OnArtSceneLoaded(this);
        // Runs even when e.Scene is null, so the first load event ends the subscription either
        // way.
        ClientEntry.Event.Unsubscribe<LogicSceneLoadedEventArgs>(OnLogicSceneLoaded);
    }
}
