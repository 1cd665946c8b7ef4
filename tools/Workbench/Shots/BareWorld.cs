namespace Emberband.Workbench;

/// <summary>A started world that has no game in it.</summary>
sealed class BareWorld : IShotScene
{
    public void Step(float seconds) => World.Step(seconds);

    public void Dispose() => World.Stop();
}
