/*
 * Handles the clicks on worn and bag items in the temple: selecting, wearing, taking off, and
 * opening the screens that improve them. The selection lives in two fields, selectUid for the bag
 * item and index for the worn slot; BagSoul and WornSoul look the item up from them at each use.
 * Changes to what is worn end in InitSoulingEquip, which clears the selection and redraws the
 * temple. Improvements come back through UpdateTrait, which keeps the panel open.
 */
using Emberband.Game.Player;
using Emberband.Game.Progression;
using static Emberband.Game.Progression.CheckOpenSysButton;

namespace Emberband.Game.Screens.Souls;

public sealed partial class UISoulingPalace
{
    /// <summary>
    /// A single panel takes the main place; a worn item shown for comparison with a bag item goes
    /// to the side.
    /// </summary>
    static readonly Vector3 MainPlace = new(10, -35, 0);
    static readonly Vector3 SidePlace = new(-369, -35, 0);

    /// <summary>The panels of the selected bag item and of the worn one.</summary>
    [Bound]
    public required SoulingInfo soulinfo,
        souledinfo;

    [Bound]
    public required SceneObject closeImage;

    [Bound]
    public required IntensifyInfo intensifyInfo;

    /// <summary>
    /// Zero while nothing is selected.
    /// </summary>
    ulong selectUid;

    /// <summary>A worn item's panel has been open; from then on, closing the panels also widens the bag.</summary>
    bool onclickEquiped;

    /// <summary>
    /// Searches only the items now in the grid, so an item that is narrowed away or worn is no
    /// longer found.
    /// </summary>
    SoulingModel? BagSoul => soulingEquip.Find(soul => soul.UID == selectUid);
    SoulingModel? WornSoul => RecordEquiped.GetValueOrDefault(index);

    /// <summary>Whether a feature is open; if not, the player is told when it will be.</summary>
    public static bool Admits(OpenSysType feature)
    {
        var isOpen = Player.FuncIsOpen((int)feature);
        if (!isOpen)
            FeatureGate.TellOpeningLevel((int)feature, "Tips_LevNotEnoughFunc");
        return isOpen;
    }

    public void OnIconSoul(int slot)
    {
        if (!RecordEquiped.TryGetValue(slot, out var worn))
            return;

        selectUid = worn.UID;
        ShowDetails(souledinfo, worn, MainPlace);
        ControllObj(true);
        // Also sets index, on which WornSoul and the buttons of the worn panel depend.
        NarrowTo(slot);
    }

    public void OnCloseImage()
    {
        // Clears the selection first, so that the cells rebuilt below are not given the old one.
        HideDetails();
        ControllObj(false);
        if (onclickEquiped)
            InitSoulBag();
        else
            UpdateEquipBagList();
    }

    public void OnEquipBtn()
    {
        if (BagSoul is not { } soul)
            return;
        if (!Player.MayWear(soul))
        {
            Utils.UI.OpenUItips("Tips_PleaseUpGrade");
            return;
        }

        // Must be read before wearing, since afterwards the slot holds the new item.
        var replaced = Player.WornInSlotOf(soul);
        Player.SaveAfter(() => Player.WearAndReport(soul));
        Utils.UI.OpenUISoulTips(soul, replaced);
        InitSoulingEquip();
        // InitSoulingEquip has just listed the temple's whole bag, so an empty list means that
        // nothing is left for the dot to announce.
        if (soulingEquip.Count == 0)
            GetHotDot(professionType, on: false);
    }

    public void OnUnLoadBtn()
    {
        if (WornSoul is not { } soul)
            return;

        // The item is held in a local because ChangeWorn resets index, after which WornSoul gives
        // null.
        ChangeWorn(() => Player.UnEquipSouling(soul.UID));
        Utils.UI.OpenUISoulTips(unload: soul);
    }

    public void OnClickWearBtn() => ChangeWorn(() => Player.OneClickWear(professionType));

    public void OnEquipintensifyBtn() => Intensify(BagSoul);

    public void OnEquipedintensifyBtn() => Intensify(WornSoul);

    public void OpenEquipWashBg() => Train(BagSoul);

    public void OpenEquipedWashBg() => Train(WornSoul);

    public void OnClickEquipLiftBtn() => Lift(BagSoul);

    public void OnClickEquipedLiftBtn() => Lift(WornSoul);

    /// <summary>Shows an item anew after it was intensified, trained or lifted, and passes the change on to the heroes.</summary>
    public void UpdateTrait(SoulingModel soul)
    {
        (soul.IsWorn ? souledinfo : soulinfo).InitEquipInfo(soul, islift: true);
        // Rebuilds the slots, then sorts the grid again, as changed attributes can move the item.
        GetShowEquiped();
        UpdateEquipBagList();
        Player.RefreshSoulEffects();
    }

    static void Lift(SoulingModel? soul)
    {
        if (soul is not null)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UILift, new Utils.UIParameter.UILift { soul = soul });
    }

    void SelectBagSoul(SoulingModel soul)
    {
        soul.UpdateIsNew();
        selectUid = soul.UID;
        ShowDetails(soulinfo, soul, MainPlace);
        souledinfo.Object.Active = false;
        // Shows the worn item of the same slot beside it. Index is set directly, not through
        // NarrowTo, so the bag keeps its present width.
        if (RecordEquiped.TryGetValue(SlotOf(soul), out var worn))
        {
            index = SlotOf(soul);
            ShowDetails(souledinfo, worn, SidePlace);
        }

        ControllObj(true);
        UpdateEquipBagList();
    }

    void ShowDetails(SoulingInfo panel, SoulingModel soul, Vector3 place)
    {
        // Only ever turned on here, so showing a bag item later does not undo it.
        onclickEquiped |= soul.IsWorn;
        panel.Object.Active = closeImage.Active = true;
        panel.Object.LocalPosition = place;
        panel.InitEquipInfo(soul, islift: true);
    }

    void HideDetails()
    {
        selectUid = 0;
        soulinfo.Object.Active = souledinfo.Object.Active = closeImage.Active = false;
    }

    void ChangeWorn(Action change)
    {
        Player.SaveAfter(change);
        Player.RefreshSoulEffects();
        InitSoulingEquip();
    }

    void Intensify(SoulingModel? soul)
    {
        // The gate is asked first, so the player hears of a locked feature even with no item
        // selected.
        if (Admits(OpenSysType.soulintensify) && soul is not null)
            intensifyInfo.IsOpenMaxLevel(soul);
    }

    void Train(SoulingModel? soul)
    {
        if (Admits(OpenSysType.soulwash) && soul is not null)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIEquipTrain,
                new Utils.UIParameter.UIEquipTrain { soul = soul, UpdateWashData = UpdateTrait }
            );
    }
}
