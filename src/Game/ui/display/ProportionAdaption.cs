/*
 * Picks between the bound scale and the one recorded on waking, at each enable.
 */
namespace Emberband.Game.UI;

/// <summary>Gives its object another scale on a 4:3 screen.</summary>
public sealed class ProportionAdaption : Behaviour
{
    [Bound]
    public Vector3 Proportion_4_3 = Vector3.One;

    Vector3 ownScale;

    /// <summary>
    /// Integer division rounds down, so 1366 by 1024 matches too (1024.5 becomes 1024).
    /// </summary>
    public static bool IsFourByThree(int width, int height) => height == width * 3 / 4;

    public void Change() =>
        Object.LocalScale = IsFourByThree((int)Screen.Size.X, (int)Screen.Size.Y) ? Proportion_4_3 : ownScale;

    protected override void OnWake() => ownScale = Object.LocalScale;

    protected override void OnEnable() => Change();
}
