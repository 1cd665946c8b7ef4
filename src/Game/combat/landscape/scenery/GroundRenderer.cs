namespace Emberband.Game.Combat.Landscape;

/// <summary>Shows the sheets of a map's ground, beneath everything else.</summary>
sealed class GroundRenderer : Renderer
{
    const float ShimmerSpeed = 1.3f;

    /// <summary>Keeps one sheet's shimmer out of step with the next one's.</summary>
    const float ShimmerLag = 2.1f;

    public List<GroundSheet> Sheets { get; } = [];

    public override void Draw(DrawList list)
    {
        if (Camera.Shown is not { } camera)
            return;

        var view = new Rect(camera.View.Min - Object.Position.XY, camera.View.Size);
        for (var i = 0; i < Sheets.Count; i++)
        {
            var strength = Sheets[i].Shimmers
                ? 0.6f + 0.4f * MathF.Sin((float)Time.Now * ShimmerSpeed + i * ShimmerLag)
                : 1;
            list.Tint = Color.White.WithAlpha(strength);
            Sheets[i].Draw(list, view);
        }
    }
}
