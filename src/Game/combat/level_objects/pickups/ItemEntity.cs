using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Whatever the team picks up by walking over it. It is pooled: its creator sets its kind and data anew each time.</summary>
public sealed partial class ItemEntity : ActorEntity
{
    const float TipSeconds = 3;

    /// <summary>
    /// Where a box's words on why it stays shut are drawn among the world's: over the bars, numbers and buffs' words of
    /// the fight round it, which would otherwise hide them.
    /// </summary>
    const int TipOrder = 111;

    /// <summary>Soul items of this quality light the first glow, and each better one the next.</summary>
    const int FirstGlowingQuality = 4;

    [Bound]
    public required SceneItemHead headCtrl;

    [Bound]
    public List<SpriteRenderer> LightEffects = [];

    /// <summary>The sprite of each glow.</summary>
    [Bound]
    public List<Sprite> imagesprite = [];

    [Bound]
    public SceneObject? EffectRoot;

    /// <summary>Kept clear of the controls by the camera while it lies to be picked up.</summary>
    [Bound]
    public Sought? sought;

    /// <summary>The picture that takes a rim in the colour of its quality.</summary>
    [Bound]
    public SpriteRenderer? sprite;

    /// <summary>The colours of a soul item's name, from quality 1 up.</summary>
    /// <remarks>Arrays, as cloning a list of colours would compile that list's code at the fight's first drop.</remarks>
    [Bound]
    public Color[] QualityColor = [];

    /// <summary>The outlines that go with <see cref="QualityColor"/>.</summary>
    [Bound]
    public Color[] lineColor = [];

    public DRSouling? SoulingTable;
    public DRItems? itemTable;
    public DRTreasureBox? boxtable;

    /// <summary>The number of a star.</summary>
    public int param;

    /// <summary>The point that made it, whose linked monsters guard a box.</summary>
    public SceneCreatorPoint? belongPoint;

    List<SpriteRenderer> images = [];
    ViewActorCtrl? viewAcCtrl;
    float tick01;
    bool showTips;
    float tickTime;

    /// <summary>Where the words over it are drawn while they are only its name.</summary>
    int restingLabelOrder;
    int getGold;

    public enum ItemEntityType
    {
        TreasureBox,
        Key,
        Potion,
        GoldCoin,
        Star,
        EnergyPotion,
        Item,
        Equip,
    }

    /// <summary>Set <see cref="itemTable"/> first: valuables are tagged, to be gathered when the level is left.</summary>
    public ItemEntityType ItemType
    {
        get;
        set
        {
            field = value;
            var isValuable =
                value == ItemEntityType.Equip
                || (ItemType?)itemTable?.Type
                    is Const.TableDefine.ItemType.Diamond
                        or Const.TableDefine.ItemType.MagicScrollActivate;
            Object.Tag = isValuable ? Const.SceneItem : SceneObject.Untagged;
        }
    }

    public bool isPick
    {
        get;
        private set
        {
            field = value;
            sought?.Enabled = !value;
        }
    }

    public int itemCount { get; private set; }

    public override bool IsEnableUpdate1S => false;

    BoxCollider box2d => field ??= Object.Require<BoxCollider>();

    public void SetItemCount(int count) => itemCount = count;

    public void SetGoldCoin(int gold, int imageIndex)
    {
        getGold = gold;
        SetImage(imageIndex);
    }

    public void SetImage(int index)
    {
        foreach (var (place, image) in images.Index())
            image.Object.Active = place == index;
    }

    public void SetImageSprite(Sprite? picture) => images.ForEach(image => image.Sprite = picture);

    /// <summary>Has the picture of an item painted as it will lie on the ground, before one is first dropped.</summary>
    public void PaintAhead(Sprite picture, Camera camera)
    {
        if (sprite is null)
            return;

        var shown = sprite.Sprite;
        sprite.Sprite = picture;
        Stage.PaintAhead(sprite.Object, camera);
        sprite.Sprite = shown;
    }

    public void HideAllImage() => SetImage(-1);

    public void ShowItemInfo(DRItems item, bool iconOnly)
    {
        if (!iconOnly)
            SetInfo(item.Name, Utils.GetQualityColor(item.Quality));
        ShowPicture(item, item.ResImg, item.Quality);
    }

    public void SetInfo(string nameKey, Color color) => headCtrl.SetNormalText(nameKey, color);

    public void SetText(string text) => headCtrl.SetNormalText(text);

    public void ShowEffectLight(int quality)
    {
        foreach (var (place, glow) in LightEffects.Index())
        {
            glow.Sprite = imagesprite[place];
            glow.Object.Active = quality == FirstGlowingQuality + place;
        }
    }

    public void EnableBoxCollider(bool on) => box2d.Enabled = on;

    public void DestorySelf() => BattleEntityPool.Release(this);

    public override void OnInitPool()
    {
        base.OnInitPool();
        ResetState();
        SetVisible(true);
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        UnschedulerTrigger(expiry);
        KillTweens();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        images = Object.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        viewAcCtrl = Object.GetOrAdd<ViewActorCtrl>();
        numberHeight = headCtrl.NumberText.Object.LocalPosition.Y;
    }

    protected override void OnUpdate()
    {
        if (toUINode)
            FlyToGoldCounter();

        tick01 += Time.Delta;
        if (tick01 < 1)
            return;

        tick01 -= 1;
        if (showTips && (++tickTime > TipSeconds || KeyIsInHand()))
            HideTip();
        if (!isPick)
            viewAcCtrl?.UpdateView();
        TryAgainForWaitingHero();
        CheckRoom();
    }

    void ShowPicture(GameDataRowBase row, string picture, int quality)
    {
        if (picture != "")
            SetImageSprite(ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, nameof(DRItems.ResImg)));
        sprite?.OwnMaterial.OutlineColor = Utils.GetQualityColor(quality);
        headCtrl.ShowImage(true);
    }

    /// <summary>A locked box's words, which name the key that it needs, are out of date once the band holds it.</summary>
    bool KeyIsInHand() =>
        boxtable is { Condition: (int)BoxOpenCondition.CostItem } box
        && Battle.HasItem(box.NeedItem, box.NeedItemCount);

    void ShowTip(string words)
    {
        headCtrl.NormalText.Color = Color.White;
        headCtrl.NormalText.Value = words;
        headCtrl.KeepsOffLeader = true;
        (showTips, tickTime) = (true, 0);
        RaiseLabel(true);
    }

    void HideTip()
    {
        headCtrl.NormalText.Value = "";
        headCtrl.KeepsOffLeader = false;
        (showTips, tickTime) = (false, 0);
        RaiseLabel(false);
    }

    void RaiseLabel(bool raise)
    {
        if (headCtrl.Object.Get<Canvas>() is not { } label || raise == (label.Order == TipOrder))
            return;
        if (raise)
            restingLabelOrder = label.Order;
        label.Order = raise ? TipOrder : restingLabelOrder;
    }

    void ResetState()
    {
        viewAcCtrl?.EnableActor(true);
        (belongPoint, SoulingTable, itemTable, boxtable) = (null, null, null, null);
        (isPick, toUINode, goldtickTime, tick01, toldToClear) = (false, false, 0, 0, false);
        waitingHeroes.Clear();
        HideTip();
        ShowEffectLight(0);
        headCtrl.Clear();
        headCtrl.SetNormalOutlineColor(lineColor.Length > 0 ? lineColor[0] : headCtrl.NormalText.Outline);
        var number = headCtrl.NumberText.Object;
        number.LocalPosition = number.LocalPosition with { Y = numberHeight };
        Object.LocalScale = Vector3.One;
        EnableBoxCollider(true);
    }
}
