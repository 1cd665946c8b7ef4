namespace Emberband.Engine.Drawing;

/// <summary>Makes the renderers on and below its object sort as one. Among themselves they go by order alone.</summary>
public sealed class SortingGroup : Renderer
{
    internal DrawQueue Members { get; } = new();

    protected internal override bool HasSteadyBounds => true;

    public override void Draw(DrawList list) => Members.Render(list);
}
