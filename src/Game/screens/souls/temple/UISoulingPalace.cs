using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Main;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Souls;

public sealed class DataUISoulingPalace : IUIDisplayData
{
    public Utils.UIParameter.UISoulingPalace ParaData = new();
}

public sealed class ControllerUISoulingPalace
    : ScreenController<DataUISoulingPalace, Utils.UIParameter.UISoulingPalace>;

/// <summary>The six temples, where each profession's soul items are worn. It shows one at a time.</summary>
public sealed partial class UISoulingPalace : UIDisplay<DataUISoulingPalace>
{
    const int NoSlot = -1;

    /// <summary>The end of the fourth chapter, by when the player needs no more hints.</summary>
    const int LastHintedLevel = 1032;

    /// <summary>By profession.</summary>
    static readonly string[] titleKeys =
    [
        "Souling_DefendPalace",
        "Souling_BravePalace",
        "Souling_HidePalace",
        "Souling_HolyPalace",
        "Souling_WisdomPalace",
        "Souling_HawkeyePalace",
    ];

    [Bound]
    public List<PalaceButton> PalaceBtn = [];

    /// <summary>In the order of the parts.</summary>
    [Bound]
    public List<SoulSlot> Slots = [];

    [Bound]
    public required Text PalaceName,
        goldNum,
        diamondNum;

    [Bound]
    public required Image statue,
        ProSprite;

    /// <summary>By profession.</summary>
    [Bound]
    public required Sprite[] statueSprite;

    [Bound]
    public required SoulingAttAdd AddPlane;

    [Bound]
    public required SceneObject attBg;

    [Bound]
    public LevelFingerPrefab? fingerguide;

    /// <summary>Grey while the temple already wears the best that the player owns, so that a click would change nothing.</summary>
    [Bound]
    public required Image WearBestButton;

    /// <summary>Grey while the bag holds no soul item to break down; it still leads to the bag, which says so.</summary>
    [Bound]
    public required Image SplitButton;

    /// <summary>The selected slot.</summary>
    int index = NoSlot;

    /// <summary>The backpack has been open over this screen, and may have broken items down.</summary>
    bool isrefresh;

    /// <summary>The temple screen, while it is open.</summary>
    public static UISoulingPalace? Shown => Utils.UI.FindUI<UISoulingPalace>(Const.Path.PrefabUI.UISoulingPalace);

    public int professionType { get; private set; }

    /// <summary>What this temple wears, by slot.</summary>
    public Dictionary<int, SoulingModel> RecordEquiped { get; private set; } = [];

    public override bool IsEnableUpdateEveryFrame => true;

    static GlobalComponent Player => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    public override void OnUpdateEveryFrame(float elapsed)
    {
        var backpackIsOpen = Utils.UI.FindUI(Const.Path.PrefabUI.UIBackpack) is not null;
        if (isrefresh && !backpackIsOpen)
        {
            InitSoulBag();
            InitGoldAndDiamond();
        }

        isrefresh = backpackIsOpen;
        if (ClientEntry.Guide.IsGuiding)
            fingerguide?.Object.Active = false;
    }

    public void OnCloseBtn()
    {
        if (closeImage.Active)
            OnCloseImage();
        else
            CloseSelf();
    }

    public void OnPalaceBtn(PalaceButton button) => GetPalaceData(button.Profession);

    public void OnClickCheckAtt()
    {
        AddPlane.Object.Active = attBg.Active = true;
        AddPlane.UpdateAttributeList(professionType);
    }

    public void OnclickAttBg() => AddPlane.Object.Active = attBg.Active = false;

    public void OnClickSplotBtn() =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIBackpack, new Utils.UIParameter.UIBackpack { OpenEquip = true });

    public void OnClickGoldAddBtn() => LeaveForStore(StoreShortcut.ShoppingTab);

    public void OnClickDiamondAddBtn() =>
        LeaveForStore(StoreShortcut.DiamondTab == StoreShortcut.RechargeTab ? StoreShortcut.RechargeTab : 0);

    public void InitGoldAndDiamond()
    {
        goldNum.Value = $"{Player.Gold}";
        diamondNum.Value = $"{Player.Diamond}";
    }

    public void GetHotDot(int profession, bool on) =>
        PalaceBtn.Find(button => (int)button.Profession == profession)?.RedHot.Active = on;

    /// <summary>Lights a temple's dot when it has a new item that is intensified further than a new worn one.</summary>
    public bool InitRedHot(int profession)
    {
        var on = BagOf(profession)
            .Any(soul =>
                soul.IsNew
                && Player.PlayerLevel >= soul.Level
                && (Player.WornInSlotOf(soul) is not { IsNew: true } worn || worn.Level < soul.Level)
            );
        GetHotDot(profession, on);
        return on;
    }

    protected override void OnInitDisplay()
    {
        base.OnInitDisplay();
        InitGoldAndDiamond();
        var asked = (ProfessionType)DisplayData.ParaData.careerType;
        GetPalaceData(PalaceBtn.Exists(button => button.Profession == asked) ? asked : ProfessionType.Knight);
    }

    protected override void OnRefreshView(object? customParam) { }

    static int SlotOf(SoulingModel soul) => soul.Table.PartType - 1;

    void GetPalaceData(ProfessionType profession)
    {
        foreach (var button in PalaceBtn)
            button.Marker.Active = button.Profession == profession;

        professionType = (int)profession;
        PalaceName.SetText(titleKeys[professionType - 1]);
        statue.Sprite = statueSprite[professionType - 1];
        ProSprite.Sprite = ClientEntry.MaterialCache.ProfIconList[professionType - 1];
        InitSoulingEquip();
    }

    /// <summary>Shows what is worn and the whole bag, with nothing selected.</summary>
    void InitSoulingEquip()
    {
        HideDetails();
        GetShowEquiped();
        ControllObj(false);
        InitSoulBag();
        OpenFinger();
        Utils.SetUIMatGray(WearBestButton, grey: !Player.IsShowFingerGuide(professionType));
        // By the bag in sight: another temple's items, which the backpack lists too, are broken down from there.
        Utils.SetUIMatGray(SplitButton, grey: !BagOf(professionType).Any());
    }

    void GetShowEquiped()
    {
        RecordEquiped = Player.WornBy(professionType).DistinctBy(SlotOf).ToDictionary(SlotOf);
        foreach (var (slot, view) in Slots.Index())
            view.ValueIconSoul(RecordEquiped.GetValueOrDefault(slot), professionType, slot + 1);
    }

    void OpenFinger()
    {
        if (fingerguide is null)
            return;

        fingerguide.Object.Active =
            Player.ShowsGuideHints
            && Player.LevelData.PassLevel < LastHintedLevel
            && Player.IsShowFingerGuide(professionType);
        if (fingerguide.Object.Active)
            fingerguide.PlayGuide();
    }

    void LeaveForStore(int tab)
    {
        if (!Admits(CheckOpenSysButton.OpenSysType.Shop))
            return;

        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIStore,
            new Utils.UIParameter.UIStore { type = tab, UIName = Const.Path.PrefabUI.UISoulingPalace }
        );
        CloseSelf();
    }
}
