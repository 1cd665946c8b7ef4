namespace Emberband.Game.Screens.Heroes;

// The six bond buttons, which light up for a moment when their bond grows.
public sealed partial class UIEditTeam
{
    const float HighlightSeconds = 2;
    const float BackToAllSeconds = 0.5f;

    /// <summary>In the order of the professions' ids.</summary>
    [Bound]
    public List<BondButton> Bonds = [];

    [Bound]
    public SceneObject? FetterObj;

    readonly Queue<BondButton> highlighted = [];
    bool isFirstHighlight = true;

    /// <param name="afterRemoval">A hero has just left, so a bond may have weakened.</param>
    void ShowFetterNum(bool afterRemoval)
    {
        var members = Team.Members;
        var anyRose = false;
        foreach (var bond in Bonds)
        {
            var before = bond.FetterLv;
            bond.Show(members.Count(hero => hero.RoleTable.ProfType == bond.Profession));
            if (bond.FetterLv > before)
            {
                highlighted.Enqueue(bond);
                bond.OpenFetterSpine.Active = anyRose = true;
            }
            else if (afterRemoval && bond.FetterLv < before)
            {
                bond.OpenFetterSpine.Active = false;
                CancelDelayedCalls();
            }
        }

        if (anyRose)
            After(HighlightSeconds, ColseFetterSpine);
    }

    // The bonds that a team starts with light up together, and go out together.
    void ColseFetterSpine()
    {
        if (isFirstHighlight)
            HideHighlights();
        else if (highlighted.TryDequeue(out var bond))
            bond.OpenFetterSpine.Active = false;
        isFirstHighlight = false;
    }

    void HideHighlights()
    {
        highlighted.Clear();
        Bonds.ForEach(bond => bond.OpenFetterSpine.Active = false);
    }

    void ForgetBonds()
    {
        HideHighlights();
        isFirstHighlight = true;
        Bonds.ForEach(bond => bond.Show(0));
    }

    void OnClickFetter(int index) =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIFetterInfor,
            new Utils.UIParameter.UIFetterInfor
            {
                Index = index,
                RoleNum = Bonds[index - 1].FetterNum,
                SkillNum = Bonds[index - 1].FetterLv,
                action = InvokeData,
            }
        );

    void InvokeData() => After(BackToAllSeconds, OnClickAllBtn);

    void CloseFetter() => FetterObj?.Active = false;
}
