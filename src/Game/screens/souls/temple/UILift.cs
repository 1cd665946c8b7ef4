/*
 * Shows what lifting the seal on a soul item costs and gives, and carries it out. Each refresh
 * runs InitLiftInfo, which reads the item's DREnergize row, parses its materials into pair and
 * fills the slots, icon and texts. OnClickLiftBtn then checks and pays that same pair, so a
 * refresh has to come before the click. Afterwards the temple screen, if it is open, redraws the
 * item, and this screen closes.
 */
using System.Globalization;
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Souls;

public sealed class DataUILift : IUIDisplayData
{
    public Utils.UIParameter.UILift paraData = new();
}

public sealed class ControllerUILift : ScreenController<DataUILift, Utils.UIParameter.UILift>;

/// <summary>Lifts the seal on a soul item's passive skill.</summary>
public sealed class UILift : UIDisplay<DataUILift>
{
    [Bound]
    public required EquipInfoPrefab Header;

    [Bound]
    public List<MaterialSlot> costMaterial = [];

    [Bound]
    public required Image skillIcon;

    [Bound]
    public required Text skillDesc,
        effectObg;

    /// <summary>
    /// Item id and count of each material. The slots and the payment both read it, so the price
    /// shown is the price charged.
    /// </summary>
    List<KeyValuePair<int, int>> pair = [];

    SoulingModel? soul => DisplayData.paraData.soul;

    /// <summary>Whom a lifted skill serves.</summary>
    public static string GetEffectObj(DREnergize table) =>
        (EffectObj)table.Object switch
        {
            EffectObj.AllRole => Words("LiftAllRole"),
            EffectObj.SubClassPro => Words("Lift_All", Const.EnumName.GetSubProfessionName(table.DefineObj)),
            EffectObj.MainClassPro => Words("Lift_All", Const.EnumName.GetProfessionName(table.DefineObj)),
            _ => Utils.Table.Load<DRRole>(table.DefineObj) is { } hero ? Words(hero.Name) : "",
        };

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickLiftBtn()
    {
        // CloseUI is handed to the check so that it can close the temple along with this screen.
        if (soul is not { } lifted || !MaterialCost.Check(pair, "Tips_ItemsDeficiency", CloseUI))
            return;

        // Payment and unsealing share one callback, so that both belong to the same save.
        ClientEntry.Global.SaveAfter(() =>
        {
            MaterialCost.Pay(pair);
            ClientEntry.Global.UpdateLiftStatue(lifted.UID);
        });
        Utils.UI.OpenUItips("Tips_UnsealSuccess");
        UISoulingPalace.Shown?.UpdateTrait(lifted);
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        if (soul is { } shown)
            InitLiftInfo(shown);
    }

    static string Words(string key, params object?[] values) => Utils.Text.GetLanguageText(key, values);

    void CloseUI()
    {
        CloseSelf();
        UISoulingPalace.Shown?.CloseSelf();
    }

    void InitLiftInfo(SoulingModel shown)
    {
        var lift = TableRows.Expect<DREnergize>(shown.Table.LiftId);
        // Each material is text such as "101_5", which becomes the pair (101, 5). Text without an
        // underscore, or with a part that is no whole number, throws here.
        pair =
        [
            .. lift
                .Materials.Select(entry => entry.Split('_'))
                .Select(entry =>
                    KeyValuePair.Create(
                        int.Parse(entry[0], CultureInfo.InvariantCulture),
                        int.Parse(entry[1], CultureInfo.InvariantCulture)
                    )
                ),
        ];
        MaterialSlot.Fill(costMaterial, pair);
        Header.UpdateInfo(shown);

        // The skill comes from the item itself, while the lift row only tells whom it serves.
        var skill = TableRows.Expect<DRPassiveSkill>(shown.PassiveSkill);
        skillIcon.ShowIcon(skill);
        skillDesc.Value = $"<color=#552400>{Words(skill.Name)}:</color> <color=#482e1f>{Words(skill.Desc)}</color>";
        effectObg.Value = $"<color=#552400>{Words("Lift_Object")}</color> <color=#116208>{GetEffectObj(lift)}</color>";
    }
}
