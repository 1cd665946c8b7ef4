/*
 * Keeps the battle's hero list and story state, and answers map and item queries.
 */
namespace Emberband.Game;

public sealed partial class Battle : LogicSceneBase<Battle>
{
    public readonly List<Role> RoleList = [];
    public int StartStoryID;
    public bool StartHeroCreateOK;

    /// <summary>
    /// Without a map the comparison with true gives false, so no point is valid.
    /// </summary>
    public bool MapPointIsValid(Vector2 point) => curMap?.Contains(point) == true;

    public int GetAllTypeItemCount(DRItems item) => ClientEntry.Global.GetAllTypeItemCount(item);

    public void CheckBattleStoryDialog() => StartStoryID = 0;
}
