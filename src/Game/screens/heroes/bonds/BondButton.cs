using Emberband.Game.Core;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Heroes;

/// <summary>One profession's bond on the team screen: how many heroes share it, in the colour of its level.</summary>
public sealed class BondButton : ComponentBase
{
    [Bound]
    public int Profession;

    [Bound]
    public required Text CurFetterNum;

    [Bound]
    public required Image FetterBgIcon;

    [Bound]
    public required Image FetterNumBg;

    /// <summary>By bond level, from none.</summary>
    [Bound]
    public List<Sprite> FetterBgIconList = [];

    [Bound]
    public List<Sprite> FetterNumBgList = [];

    [Bound]
    public required SceneObject OpenFetterSpine;

    public int FetterNum { get; private set; }

    /// <summary>The number of the bond's skills that are active.</summary>
    public int FetterLv { get; private set; }

    public void Show(int heroes)
    {
        FetterNum = heroes;
        FetterLv = Utils.Table.Load<DRProfessionBig>(Profession)?.BondLevel(heroes) ?? 0;
        CurFetterNum.Value = $"{heroes}";
        FetterBgIcon.ShowNth(FetterBgIconList, FetterLv + 1);
        FetterNumBg.ShowNth(FetterNumBgList, FetterLv + 1);
    }
}
