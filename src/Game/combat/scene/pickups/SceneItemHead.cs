using Emberband.Game.Combat.Units;
using Emberband.Game.UI;

namespace Emberband.Game.Combat.Scene;

/// <summary>The labels and the icon over a pick-up. Where two lie side by side, the name further back rises above the other.</summary>
public sealed class SceneItemHead : Behaviour, ISpacedHead
{
    [Bound]
    public required Text NormalText;

    [Bound]
    public required Text NumberText;

    [Bound]
    public Image? image;

    float restingHeight;
    float lift;

    Rect? ISpacedHead.RestingRect
    {
        get
        {
            Rect? words = null;
            foreach (var label in (ReadOnlySpan<Text>)[NormalText, NumberText])
            {
                if (label.Value.Length == 0 || !label.Object.ActiveInHierarchy)
                    continue;
                var rect = label.Widget.WorldRect;
                words = words?.Union(rect) ?? rect;
            }
            return words is { } shown ? shown with { Y = shown.Y - lift } : null;
        }
    }

    float ISpacedHead.Lift
    {
        get => lift;
        set
        {
            lift = value;
            var worldPerLocal = Object.Parent is { } holder
                ? (holder.ToWorld(Vector3.UnitY) - holder.ToWorld(Vector3.Zero)).Y
                : 1;
            var raised = worldPerLocal > 0 ? lift / worldPerLocal : 0;
            Object.LocalPosition = Object.LocalPosition with { Y = restingHeight + raised };
        }
    }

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

    protected override void OnWake() => restingHeight = Object.LocalPosition.Y;

    protected override void OnEnable() => HeadSpacing.Labels.Add(this);

    protected override void OnDisable()
    {
        HeadSpacing.Labels.Remove(this);
        ((ISpacedHead)this).Lift = 0;
    }

    protected override void OnLateUpdate() => HeadSpacing.Labels.SpaceOut();
}
