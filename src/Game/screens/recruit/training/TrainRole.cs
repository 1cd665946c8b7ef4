using System.Globalization;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Tips = Emberband.Game.Utils.StringKey.Tips;

namespace Emberband.Game.Screens.Recruit;

/// <summary>
/// The wash and the reset as a panel within the camp, paid from a stock of its own. The camp holds it but offers no
/// way to it; whoever shows it sets <see cref="hero"/> first.
/// </summary>
public sealed class TrainRole : ComponentBase
{
    const int ManyRolls = 10;

    // The wording of each tab, in the order of Captions.
    static readonly string[] WashWords =
    [
        "词条洗练",
        "十次洗练",
        "再次洗练",
        "洗练说明",
        "重新生成角色随机属性词条，词条数量、词条名、词条品质都会随机生成",
        "保留旧词条",
        "写入新词条",
        "词条洗练结果一览",
    ];
    static readonly string[] ResetWords =
    [
        "技能重铸",
        "十次重铸",
        "再次重铸",
        "重铸说明",
        "重新生成角色被动技能，技能数量、技能名都随机生成",
        "保留旧技能",
        "写入新技能",
        "技能重铸结果一览",
    ];

    [Bound]
    public required HeroRerolls Rerolls;

    [Bound]
    public required Image icon;

    [Bound]
    public required Text curNum;

    [Bound]
    public List<SceneObject> selectFrame = [];

    [Bound]
    public List<Text> btnText = [];

    [Bound]
    public List<SceneObject> arrow = [];

    [Bound]
    public List<SceneObject> WashViews = [];

    [Bound]
    public List<SceneObject> ResetViews = [];

    /// <summary>Roll once, ten times and again; the description's title and text; retain; write; the results' title.</summary>
    [Bound]
    public Text[] Captions = [];

    [Bound]
    public required SceneObject startBtn;

    [Bound]
    public required SceneObject tenTimesBtn;

    [Bound]
    public required SceneObject AgainBtn;

    [Bound]
    public required SceneObject retainBtn;

    [Bound]
    public required SceneObject writeBtn;

    [Bound]
    public required SceneObject resultTen;

    [Bound]
    public required SceneObject Desc;

    public HeroModel? hero;
    int itemnum = 100000;
    bool isWash = true;

    protected override void CpnStart()
    {
        Rerolls.Changed += InitBtn;
        Rerolls.Written += () => InitSelectBtn(isWash);
        if (hero is not null)
        {
            Rerolls.Begin(hero);
            icon.ShowIcon(hero.RoleTable);
        }
        OnClickEntryConciseBtn();
    }

    static List<int> DrawWithRepeats(DRRole row) =>
        [.. Enumerable.Range(0, row.PassiveSkillCount).Select(_ => Utils.RandomList(row.RandomPassiveSkillList))];

    void OnClickEntryConciseBtn() => InitSelectBtn(wash: true);

    void OnClickSkillResetBtn() => InitSelectBtn(wash: false);

    void InitSelectBtn(bool wash)
    {
        isWash = wash;
        var tab = wash ? 0 : 1;
        selectFrame.ShowOnly(tab);
        arrow.ShowOnly(tab);
        btnText.LightOnly(tab);
        WashViews.ForEach(view => view.Active = wash);
        ResetViews.ForEach(view => view.Active = !wash);
        foreach (var (caption, words) in Captions.Zip(wash ? WashWords : ResetWords))
            caption.SetText(words);
        InitBtn();
    }

    /// <summary>Results still listed after a write count as none: the tab offers a new roll.</summary>
    void InitBtn()
    {
        var pending = isWash ? Rerolls.isconcise : Rerolls.isreset;
        var results = pending ? (isWash ? Rerolls.conciseList : Rerolls.ResetSkillList).Data.Count : 0;
        startBtn.Active = tenTimesBtn.Active = results == 0;
        retainBtn.Active = writeBtn.Active = results > 0;
        AgainBtn.Active = results == 1;
        resultTen.Active = results > 1;
        curNum.Value = $"{itemnum}";
    }

    void OnClickStartBtn() => Roll(1, startBtn);

    void OnClickTenTimesBtn() => Roll(ManyRolls, tenTimesBtn);

    void OnClickAgainBtn() => Roll(1, AgainBtn);

    /// <param name="button">Its last text is the price; one that is no number costs nothing.</param>
    void Roll(int count, SceneObject button)
    {
        var cost = int.TryParse(
            button.GetAllInChildren<Text>().Last().Value,
            CultureInfo.InvariantCulture,
            out var price
        )
            ? price
            : 0;
        if (itemnum < cost)
        {
            Utils.UI.OpenUItips(Tips.ItemsDeficiency);
            return;
        }

        itemnum -= cost;
        if (isWash)
            Rerolls.ConciseEntry(count);
        else
            Rerolls.ResetSkill(count, DrawWithRepeats);
    }

    void OnClickRetainBtn()
    {
        if (isWash)
            Rerolls.DropEntries();
        else
            Rerolls.DropSkills();
    }

    void OnClickWriteBtn()
    {
        if (isWash)
            Rerolls.WriteEntries();
        else
            Rerolls.WriteSkills();
    }

    void OnClickSkillDesc() => Desc.Active = false;

    void OnCloseTrainBtn() => Rerolls.Leave(RefreshData);

    void RefreshData()
    {
        Rerolls.DropEntries();
        Rerolls.DropSkills();
        InitSelectBtn(wash: true);
        Object.Active = false;
    }
}
