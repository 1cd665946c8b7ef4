namespace Emberband.Harness;

public sealed partial class Arena
{
    const string AssetName = "Arena.prefab";

    const string Field = """
        <Battle>
          <SceneCamera><With.Camera field="mainCamera" background="#6fb253" depth="1" /></SceneCamera>
          <NavMap><With.NavArea points="-30,-15 30,-15 30,15 -30,15" /></NavMap>
          <OutlineCollider tag="SceneCollision" points="-30,-15 30,-15 30,15 -30,15" />
          <GetRangeActor field="monsterSearch" actorType="Role"><With.CircleCollider isTrigger="true" radius="40" /></GetRangeActor>
          <GetRangeActor field="RoleSearch" actorType="Monster"><With.CircleCollider isTrigger="true" radius="40" /></GetRangeActor>
          <SearchRangeItem field="ActorSreach"><With.CircleCollider isTrigger="true" radius="40" /></SearchRangeItem>
          <BattleEntityPool />
        </Battle>
        """;

    void EnterField()
    {
        Utils.UI.CloseAll();
        ClientEntry.Entity.HideAll();
        World.Find<ArtScene>()?.Object.Active = false;
        ClientEntry.Resource.Substitutes[AssetName] = Template.FromText(Field);
        ClientEntry.FrameworkLoader.LoadEntity(AssetName, null);
        Game.WaitUntil(() => Battle.Shown is not null);
        Battle.curMap = NavMap.Main;
    }
}
