/*
 * Takes the battle back to the main scene, whatever its type.
 */
namespace Emberband.Game;

public sealed partial class Battle
{
    public bool BeginPlot;

    public void ReturnMainScene(BattleType type) => SceneChange.ToMain();

    public void BattleGetDropItems(List<int> dropList, Vector3 pos) { }
}
