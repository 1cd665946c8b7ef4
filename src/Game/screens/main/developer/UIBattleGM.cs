using Emberband.Game.Core;

namespace Emberband.Game.Screens.Main;

/// <summary>The developer's zoom slider on the battle screen. Without the GM flag it hides itself.</summary>
public sealed class UIBattleGM : Behaviour
{
    [Bound]
    public required Slider camSlider;

    protected override void OnStart()
    {
        if (!StandaloneGame.Instance.GM)
            Object.Active = false;
        else if (Camera.Main is { } camera)
            camSlider.Set(camera.Size, notify: false);
    }

    void OnClickShowSlider() => camSlider.Object.Active = !camSlider.Object.Active;

    void OnSliderChange(float size) => Camera.Main?.Size = size;
}
