/*
 * Runs the developer's command form, where a dropdown picks a cheat and text fields supply its
 * arguments. OnInitDisplay fills the dropdown from captions, and UpdatePanel stores the entry it
 * is given in curGmType and relabels the inputs. OnClickProcess parses the first input and hands
 * it to Process, which calls the handler for curGmType. A handler returns true only when the
 * general success tip should follow. Dropdown positions, captions and GMType values are matched by
 * index, so their order must agree.
 */
using System.Globalization;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Main;

public sealed class DataUIGMTest : IUIDisplayData;

public sealed class ControllerUIGMTest : ScreenController<DataUIGMTest>;

/// <summary>The developer's cheats. They act only with the GM flag, and input that makes no sense is ignored.</summary>
public sealed partial class UIGMTest : UIDisplay<DataUIGMTest>
{
    /// <summary>
    /// The numeric values double as positions in captions: entry 3 is AddItem, and captions[3] asks
    /// for an item ID and a count. A new command needs a member and a captions row at the same
    /// position, and its own arm in Process, where an unlisted value is handled as a limited-time
    /// gift.
    /// </summary>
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

    /// <summary>
    /// Text key shown beside an input that the chosen command does not read.
    /// </summary>
    const string Unused = "无效";

    /// <summary>For each <see cref="GMType"/>, its entry and the captions of its inputs, all text keys.</summary>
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
        dropDown.AddOptions(captions.Select(command => Utils.Text.GetLanguageText(command.Entry)));
        // Gives curGmType and the captions a valid state for the first entry before anything is
        // picked.
        UpdatePanel(0);
    }

    protected override void OnRefreshView(object? customParam) { }

    void UpdatePanel(int entry)
    {
        curGmType = (GMType)entry;
        tip1.SetText(captions[entry].First);
        tip2.SetText(captions[entry].Second);
        tip3.SetText(Unused);
    }

    void OnClickProcess()
    {
        if (!IsAllowed)
            return;
        // Number gives 0 for text that is not an integer, so blank, wordy, zero and negative input
        // all stop here without running a command. Handlers can therefore rely on a positive
        // argument.
        if (Number(input1.Value) is > 0 and var number && Process(number))
            Utils.UI.OpenUItips(Tips.Tips_ProcessOK);
        // Reached after a rejected command too, because false does not mean that nothing changed:
        // ProcessLimitedTime returns false even when it has acted.
        Player.Save();
    }

    /// <returns>Whether the developer is to be told that it is done.</returns>
    bool Process(int number) =>
        curGmType switch
        {
            GMType.AddHero => ProcessHero(number),
            GMType.AddMoney => ProcessMoney(number),
            GMType.AddDiamond => ProcessDiamond(number),
            GMType.AddItem => ProcessItem(number),
            GMType.AddSoul => ProcessSoul(number),
            GMType.AddBlueprint => ProcessBlueprint(number),
            _ => ProcessLimitedTime(number),
        };

    bool ProcessHero(int id)
    {
        // An empty field means a hero without passives. Otherwise each piece between commas is
        // parsed, and a bad one becomes 0: "101,x" gives 101 and 0. The 0 is then looked up like
        // any other ID, and a single ID without a row rejects the whole hero before AddNewHero is
        // called.
        List<int> passives = input2.Value.Length == 0 ? [] : [.. input2.Value.Split(',').Select(Number)];
        return Exists<DRRole>(id)
            && passives.TrueForAll(Exists<DRPassiveSkill>)
            && Player.AddNewHero(id, passives, attributeEx: null) is not null;
    }

    /// <summary>
    /// There is no table to check the amount against; OnClickProcess has already ensured that it is
    /// positive.
    /// </summary>
    static bool ProcessMoney(int amount)
    {
        Player.AddGold(amount);
        return true;
    }

    static bool ProcessDiamond(int amount)
    {
        Player.AddDiamond(amount);
        return true;
    }

    bool ProcessItem(int id)
    {
        // The second input gets the same treatment as the first: a blank or non-positive count
        // ends the command with no tip.
        var count = Number(input2.Value);
        if (count <= 0 || !Exists<DRItems>(id))
            return false;
        Player.AddItem(id, count);
        return true;
    }

    static bool ProcessSoul(int id)
    {
        if (!Exists<DRSouling>(id))
            return false;
        Player.AddSouling(id);
        return true;
    }

    static bool ProcessBlueprint(int id)
    {
        // Ownership is tested first, so that a blueprint the player already has gets its own tip
        // instead of a silent refusal.
        if (!Player.GetBlueprintUnlcok(id))
            return Exists<DRBlueprint>(id) && Player.AddBlueprint(id);
        Utils.UI.OpenUItips(Tips.Tips_BluePrintAlreadyUnLock);
        return false;
    }

    /// <summary>An offer that opens announces itself.</summary>
    static bool ProcessLimitedTime(int id)
    {
        if (Player.LimitedTimeShopping.Contains(id))
            Utils.UI.OpenUItips("已经存在");
        else if (Exists<DRShop>(id))
            Player.TestLimitedTime(id);
        // False on each path, so the general success tip never follows. A duplicate has shown its
        // own tip by now, and an ID without a DRShop row ends silently.
        return false;
    }

    /// <summary>
    /// Text beyond the range of int also gives 0, which callers treat as no input. Spaces around
    /// the digits are accepted, so "101, 102" splits into two usable IDs.
    /// </summary>
    static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// Walks the table row by row, so a list of passives costs one walk for each ID.
    /// </summary>
    static bool Exists<TRow>(int id)
        where TRow : GameDataRowBase, new() => Utils.Table.LoadAll<TRow>().Any(row => row.Id == id);
}
