/*
 * Binds a red dot's object and two flags, which ActivityRedHot leaves untouched.
 */
namespace Emberband.Game;

public sealed partial class RedHotPrefab : ComponentBase
{
    [Bound]
    public required SceneObject hotroot;

    [Bound]
    public bool activity;

    [Bound]
    public bool updatehot;

    public void ActivityRedHot() { }
}
