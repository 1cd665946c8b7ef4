using Emberband.Game.Combat.Scene;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using OpenType = Emberband.Game.Utils.UIParameter.UINewFuncOpen.OpenType;

namespace Emberband.Game.Screens.Main;

public sealed class DataUINewFuncOpen : IUIDisplayData
{
    public required Utils.UIParameter.UINewFuncOpen openData;
}

public sealed class ControllerUINewFuncOpen : ScreenController<DataUINewFuncOpen, Utils.UIParameter.UINewFuncOpen>;

/// <summary>Announces one newly opened feature or newly learnt scroll.</summary>
public sealed class UINewFuncOpen : UIDisplay<DataUINewFuncOpen>
{
    const float DegreesPerSecond = 5;

    [Bound]
    public required SceneObject SysFuncRoot;

    [Bound]
    public required SceneObject MagicScrollRoot;

    [Bound]
    public SceneObject? EffectObj;

    [Bound]
    public required Image Icon;

    [Bound]
    public required Text nameLabel;

    [Bound]
    public required Text descLabel;

    [Bound]
    public required SceneObject GoButton;

    /// <summary>The fight behind, which goes on when the announcement closes.</summary>
    FightHold hold;

    public override bool IsEnableUpdateEveryFrame => true;

    public override void OnUpdateEveryFrame(float elapsed) => EffectObj?.LocalAngle += DegreesPerSecond * elapsed;

    public override void OnClickBackGround()
    {
        CloseSelf();
        LevelUpPopUps.AnnounceNextFeature();
    }

    // A scroll found in a fight is read in peace, not while the band falls behind the words.
    protected override void OnInitDisplay() => hold.Begin();

    protected override void OnDestoryDisplay() => hold.End();

    protected override void OnRefreshView(object? customParam)
    {
        var (kind, id) = (DisplayData.openData.openType, DisplayData.openData.param);
        SysFuncRoot.Active = kind == OpenType.SysFunc;
        MagicScrollRoot.Active = kind == OpenType.MagicScroll;

        // A scroll can be found in the middle of a level, which going home would forfeit.
        GoButton.Active = Battle.Shown is not { IsGameOver: false };

        if (kind == OpenType.SysFunc && Utils.Table.Load<DROpenFuncSys>(id) is { } feature)
            Show(feature, feature.Name, feature.Desc);
        else if (kind == OpenType.MagicScroll && Utils.Table.Load<DRMagicScroll>(id) is { } scroll)
            Show(scroll, scroll.Name, scroll.Desc);
    }

    void Show(GameDataRowBase row, string nameKey, string descriptionKey)
    {
        nameLabel.SetText(nameKey);
        descLabel.SetText(descriptionKey);
        Icon.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, "Icon");
    }

    void OnClickGoTo()
    {
        CloseSelf();
        LevelUpPopUps.LeaveBattle();
    }
}
