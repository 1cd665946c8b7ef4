using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Heroes;

/// <summary>A hero's sheet as a panel within another screen. It judges entries alike for every profession.</summary>
public sealed class RoleInforPrefab : HeroSheet
{
    public HeroModel? CurRole { get; private set; }

    /// <summary>The hero is on offer, and is shown with its bare attributes.</summary>
    public bool IsRecruit { get; private set; }

    public void SetData(HeroModel? hero, bool isRecruit) => (CurRole, IsRecruit) = (hero, isRecruit);

    public void ShowData()
    {
        if (CurRole is null)
            return;

        if (IsRecruit)
            RefreshTavernData(CurRole);
        else
            RefreshData(CurRole);
    }

    public void OnClickBackGround() => Object.Active = false;

    protected override DRAttributeExColor? BandsOf(int type, int profession) =>
        Utils.Table.Load<DRAttributeExColor>(type);
}
