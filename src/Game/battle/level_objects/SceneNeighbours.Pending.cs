/*
 * Defines the base for level objects a hero can interact with, and the members through which other
 * code fills altars, pray boxes and items. BaseInteractive receives the trigger callbacks and
 * passes them to the protected HeroEnter and HeroExit hooks, which subclasses override.
 */
namespace Emberband.Game;

public enum InteractiveType
{
    Run,
    Rescue,
    Room,
}

public abstract partial class BaseInteractive : ComponentBase, ITriggerEnterListener, ITriggerExitListener
{
    [Bound]
    public SceneObject? TipsObject;

    public InteractiveType interactionType;

    /// <summary>
    /// A concrete subclass has to supply this one; the virtual hooks below do nothing unless
    /// overridden.
    /// </summary>
    public abstract void Interactive();

    public virtual void EnterInteractive() { }

    public virtual void LeaveInteractive() { }

    /// <summary>
    /// Passes on any collider unfiltered, so an override of HeroEnter has to check for itself that
    /// a hero came in.
    /// </summary>
    public void OnTriggerEnter(Collider other) => HeroEnter(other);

    public void OnTriggerExit(Collider other) => HeroExit(other);

    protected virtual void HeroEnter(Collider other) { }

    protected virtual void HeroExit(Collider other) { }
}

public sealed partial class Battle
{
    void UpdateInteractive() { }
}

public partial class AltarEntity : ActorEntity
{
    public AltarType altarType;

    public void ChangeSpineSkin(string skin) { }
}

public partial class PrayBox : ActorEntity
{
    public void SetData(float x, float y, List<int> dropList) { }
}

public partial class ItemEntity
{
    public SceneCreatorPoint? belongPoint;
    public DRTreasureBox? boxtable;
    public DRItems? itemTable;
    public int param;

    public void DropItem(DRItems item, int count, Vector4 range, float time) { }

    public void DropEquip(DRSouling item, int count, Vector4 range, float time) { }

    public void SetItemCount(int count) { }

    public void ShowItemInfo(DRItems item, bool iconOnly) { }

    public void SetGoldCoin(int gold, int imageIndex) { }

    public void SetPotion(int size) { }
}
