/*
 * Holds the bound parts of the interaction button, and the Battle callbacks for interaction and
 * vehicle driving.
 */
namespace Emberband.Game;

public sealed partial class UIInteractiveBtn : ComponentBase
{
    [Bound]
    public required UIImageEnergy energyCtrl;

    [Bound]
    public required SceneObject CDRoot;

    [Bound]
    public List<Sprite> imageType = [];

    [Bound]
    public required Image typeImge;

    public void UpdateType(InteractiveInterface? selected) { }

    public void OnClickInteractive() { }

    public void OnTouchButtonStart() { }

    public void OnTouchButtonEnd() { }
}

public partial interface InteractiveInterface;

public sealed partial class Battle
{
    /// <summary>
    /// A plain delegate field, null until someone subscribes: add handlers with +=, since = drops
    /// the earlier ones.
    /// </summary>
    public Action<InteractiveInterface?>? OnInteractiveEvent;
    public Action<bool, int>? OnDriveVehicleEvent;
}
