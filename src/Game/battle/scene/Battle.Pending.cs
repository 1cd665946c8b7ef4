namespace Emberband.Game;

public sealed partial class Battle : LogicSceneBase<Battle>
{
    public int StartStoryID;
    public bool StartHeroCreateOK;

    public void CheckBattleStoryDialog() => StartStoryID = 0;
}
