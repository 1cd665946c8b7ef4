using Emberband.Game.UI;

namespace Emberband.Game.Combat.Scene;

/// <summary>The labels and the icon over a pick-up.</summary>
public sealed class SceneItemHead : Behaviour
{
    [Bound]
    public required Text NormalText;

    [Bound]
    public required Text NumberText;

    [Bound]
    public Image? image;

    /// <param name="content">A text key.</param>
    public void SetNormalText(string content, Color? color = null)
    {
        NormalText.Color = color ?? Color.White;
        NormalText.SetText(content);
    }

    public void SetNumberText(string content, Color? color = null)
    {
        NumberText.Color = color ?? Color.White;
        NumberText.Value = content;
    }

    public void SetNormalOutlineColor(Color color)
    {
        if (NormalText.HasOutline)
            NormalText.Outline = color;
    }

    public void ShowImage(bool show) => image?.Object.Active = show;

    public void Clear()
    {
        NormalText.Value = NumberText.Value = "";
        ShowImage(false);
    }
}
