namespace Emberband.Game.UI;

/// <summary>The look of a challenge tab.</summary>
public sealed class UIChallengeToggle : WidgetBehaviour
{
    static readonly Color SelectedColour = Color.Parse("#ffde90");

    [Bound]
    public required SceneObject arrow;

    [Bound]
    public required Text label;

    [Bound]
    public required Image togglebg;

    /// <summary>The selected tab's background, then that of the others.</summary>
    [Bound]
    public required Sprite[] spritelist;

    public void InitInfo(bool ison)
    {
        arrow.Active = ison;
        togglebg.Sprite = spritelist[ison ? 0 : 1];
        label.Color = ison ? SelectedColour : Color.White;
    }
}
