using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game;

public sealed class DataUIGMTest : IUIDisplayData;

public sealed class ControllerUIGMTest : ScreenController<DataUIGMTest>;

/// <summary>The developer's cheats. They act only with the GM flag, and input that makes no sense is ignored.</summary>
public sealed partial class UIGMTest : UIDisplay<DataUIGMTest>
{
    public enum GMType
    {
        AddHero,
        AddMoney,
        AddDiamond,
        AddItem,
        AddSoul,
        AddBlueprint,
        AddLimitedTimeGift,
    }

    const string Unused = "无效";

    /// <summary>For each <see cref="GMType"/>, its entry and the captions of its inputs.</summary>
    static readonly (string Entry, string First, string Second)[] captions =
    [
        ("添加英雄", "英雄ID", "被动列表"),
        ("添加金钱", "金钱数量", Unused),
        ("添加钻石", "钻石数量", Unused),
        ("添加物品", "物品ID", "数量"),
        ("添加魂器", "魂器ID", Unused),
        ("添加图纸", "图纸ID", Unused),
        ("添加限时礼包", "礼包ID", Unused),
    ];

    [Bound]
    public required Dropdown dropDown;

    [Bound]
    public required InputField input1;

    [Bound]
    public required InputField input2;

    [Bound]
    public required InputField input3;

    [Bound]
    public required Text tip1;

    [Bound]
    public required Text tip2;

    [Bound]
    public required Text tip3;

    [Bound]
    public required SceneObject TestGuidePanel;

    GMType curGmType;

    static GlobalComponent Player => ClientEntry.Global;
    static bool IsAllowed => StandaloneGame.Instance.GM;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        dropDown.ClearOptions();
        dropDown.AddOptions(captions.Select(command => command.Entry));
        UpdatePanel(0);
    }

    protected override void OnRefreshView(object? customParam) { }

    void UpdatePanel(int entry)
    {
        curGmType = (GMType)entry;
        (tip1.Value, tip2.Value, tip3.Value) = (captions[entry].First, captions[entry].Second, Unused);
    }

    void OnClickProcess()
    {
        if (!IsAllowed)
            return;
        if (Number(input1.Value) is > 0 and var number && Process(number))
            Utils.UI.OpenUItips(Tips.Tips_ProcessOK);
        Player.Save();
    }

    /// <returns>Whether the developer is to be told that it is done.</returns>
    bool Process(int number)
    {
        switch (curGmType)
        {
            case GMType.AddHero when Exists<DRRole>(number) && TryReadPassives(out var passives):
                Player.AddNewHero(number, passives, attributeEx: null);
                return true;
            case GMType.AddMoney:
                Player.AddGold(number);
                return true;
            case GMType.AddDiamond:
                Player.AddDiamond(number);
                return true;
            case GMType.AddItem when Exists<DRItems>(number) && Number(input2.Value) is > 0 and var count:
                Player.AddItem(number, count);
                return true;
            case GMType.AddSoul when Exists<DRSouling>(number):
                Player.AddSouling(number);
                return true;
            case GMType.AddBlueprint when Player.GetBlueprintUnlcok(number):
                Utils.UI.OpenUItips(Tips.Tips_BluePrintAlreadyUnLock);
                return false;
            case GMType.AddBlueprint when Exists<DRBlueprint>(number):
                Player.AddBlueprint(number);
                return true;
            case GMType.AddLimitedTimeGift when Player.LimitedTimeShopping.Contains(number):
                Utils.UI.OpenUItips("已经存在");
                return false;
            case GMType.AddLimitedTimeGift when Exists<DRShop>(number):
                Player.TestLimitedTime(number);
                return false;
            default:
                return false;
        }
    }

    bool TryReadPassives(out List<int> ids)
    {
        ids = input2.Value.Length == 0 ? [] : [.. input2.Value.Split(',').Select(Number)];
        return ids.TrueForAll(Exists<DRPassiveSkill>);
    }

    static int Number(string text) => int.TryParse(text, out var number) ? number : 0;

    static bool Exists<TRow>(int id)
        where TRow : GameDataRowBase, new() => Utils.Table.LoadAll<TRow>().Any(row => row.Id == id);
}
