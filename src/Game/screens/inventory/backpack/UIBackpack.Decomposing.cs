using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Inventory;

public sealed partial class UIBackpack
{
    const int QualityThatAsksFirst = 5;
    const int GradeOptions = 16;
    const int GradeStep = 10;
    const int StarOptions = 5;

    /// <summary>After a decomposition on the first page, the highlight goes back to its start.</summary>
    const int FirstPageCells = 20;

    /// <summary>The qualities that each of the toggles picks. The very best are only ever picked by hand.</summary>
    static readonly int[][] quickQualities =
    [
        [5],
        [4],
        [3],
        [2, 1],
    ];

    readonly List<SoulingModel> pickEquip = [];

    [Bound]
    public required SceneObject DecomposeBtn;

    /// <summary>Grey until something is picked.</summary>
    [Bound]
    public required Image DecomposePicked;

    /// <summary>The controls for picking many soul items at once, which cover the details.</summary>
    [Bound]
    public required SceneObject BtnList;

    [Bound]
    public required SceneObject CoverObj;

    [Bound]
    public required Text PickedNum;

    [Bound]
    public List<Toggle> ToggleList = [];

    [Bound]
    public required Dropdown dropDown,
        StardropDown;

    /// <summary>Whether taps pick soul items to decompose.</summary>
    bool IsCover;

    int CurLevel => Math.Max(dropDown.Value * GradeStep, 1);
    int CurStar => StardropDown.Value + 1;

    public void OnClickDecomposeBtn()
    {
        if (IsCover || CurEquip is not { } soul)
            return;

        if (soul.Table.Quality == QualityThatAsksFirst)
            Ask("MsgBox_DecompositionQualityCheck", () => EquipResolve(soul));
        else
            EquipResolve(soul);
    }

    public void EuqipDecompose()
    {
        IsCover = true;
        ToggleList.ForEach(toggle => toggle.IsOn = false);
        dropDown.Value = 0;
        RefreshData();
    }

    public void OnClickCancelBtn()
    {
        pickEquip.Clear();
        IsCover = false;
        RefreshData();
    }

    public void OnClickDecomposeOkBtn()
    {
        if (pickEquip.Count > 0)
            Ask("MsgBox_DecompositionCheck", reconfirm);
    }

    public void PickAddIndex(SoulingModel soul)
    {
        pickEquip.Add(soul);
        RefreshData();
    }

    public void PickDelIndex(SoulingModel soul)
    {
        pickEquip.Remove(soul);
        RefreshData();
    }

    /// <summary>Where the picked items stand in the grid, in the order that they were picked.</summary>
    public List<int> PickIndex() => [.. pickEquip.Select(soul => equipList.IndexOf(soul))];

    static void Ask(string question, Action onConfirm) =>
        Utils.UI.OpenMessage(
            "MsgBox_DecompositionTips",
            question,
            "MsgBox_Confirm",
            "MsgBox_Cancel",
            true,
            true,
            onConfirm
        );

    static void Decompose(IEnumerable<SoulingModel> souls)
    {
        var owned = souls.Where(Hub.SoulingList.Contains).ToList();
        Trade(() => owned.ForEach(Hub.DeleteSouling), owned.SelectMany(ReturnsOf).Merged());
    }

    // A soul pays its gold once, beside its materials: paid once for each material, a soul of several would return
    // its gold several times over (BackpackTests.QuickPicksFollowTheGradeAndEachSoulPaysItsGoldOnce).
    static IEnumerable<SaveCommonPair> ReturnsOf(SoulingModel soul)
    {
        var step =
            soul.Level > 0 ? Utils.Table.Load<DRSoulingIntensify>(soul.Table.InitIntensifyId + soul.Level - 1) : null;
        return [.. Utils.TransItemMapToList(step?.ResolveNum ?? []), new(GoldItem, soul.Table.ResolveGold)];
    }

    void EquipResolve(SoulingModel soul)
    {
        Decompose([soul]);
        HightLight(OnClickLightNum < FirstPageCells ? 0 : OnClickLightNum - 1);
    }

    void reconfirm()
    {
        Decompose(pickEquip);
        OnClickCancelBtn();
    }

    void InitSelection()
    {
        DropName();
        StardropDown.Object.Active = Hub.OpenStarResolve;
        dropDown.OnChange.Add(_ => RefreshType());
        StardropDown.OnChange.Add(_ => RefreshType());
        foreach (var (toggle, qualities) in ToggleList.Zip(quickQualities))
        {
            toggle.OnChange.Add(isOn =>
            {
                QuickPick(qualities, isOn);
                RefreshData();
            });
        }
    }

    void DropName()
    {
        dropDown.AddOptions(Utils.Text.GetLanguageText("UI_Backpack_GradeSoul", 1));
        for (var option = 1; option < GradeOptions; option++)
            dropDown.AddOptions(Utils.Text.GetLanguageText("UI_Backpack_GradeSoulAndBelow", option * GradeStep));
        for (var stars = 1; stars <= StarOptions; stars++)
            StardropDown.AddOptions(Utils.Text.GetLanguageText("UI_Backpack_SoulStar", stars));
    }

    /// <summary>A limit has changed, so the ticked toggles pick anew.</summary>
    void RefreshType()
    {
        pickEquip.Clear();
        foreach (var (toggle, qualities) in ToggleList.Zip(quickQualities))
            QuickPick(qualities, toggle.IsOn);
        RefreshData();
    }

    void QuickPick(int[] qualities, bool isOn)
    {
        bool Matches(SoulingModel soul) => soul.Table.SoulingLV <= CurLevel && qualities.Contains(soul.Table.Quality);

        if (isOn)
            pickEquip.AddRange([
                .. equipList
                    .Where(soul => Matches(soul) && (!Hub.OpenStarResolve || soul.Table.Star <= CurStar))
                    .Except(pickEquip),
            ]);
        else
            pickEquip.RemoveAll(Matches);
    }

    void RefreshSelection()
    {
        BtnList.Active = CoverObj.Active = IsCover;
        DecomposeBtn.Active = equipList.Count > 0 && !IsCover;
        PickedNum.SetText("UI_Backpack_Picked", pickEquip.Count);
        Utils.SetUIMatGray(DecomposePicked, grey: pickEquip.Count == 0);
    }
}
