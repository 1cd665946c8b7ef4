using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Harness;

public sealed partial class Arena
{
    const string Field = """
        <NavMap>
          <With.NavArea points="-30,-15 30,-15 30,15 -30,15" />
          <OutlineCollider tag="SceneCollision" points="-30,-15 30,-15 30,15 -30,15">
            <With.Wall />
          </OutlineCollider>
          <BattleStick />
        </NavMap>
        """;

    /// <summary>Shows the game's own battle scene over the field, with no level, no team and no screen.</summary>
    /// <remarks>Heroes walk only where there is a stick, so the field has one, on no canvas and never drawn.</remarks>
    void EnterField()
    {
        Utils.UI.CloseAll();
        ClientEntry.Entity.HideAll();
        World.Find<ArtScene>()?.Object.Active = false;
        var field = Template.FromText(Field).Instantiate();

        // Drawn nowhere, the stick keeps no part of the screen clear.
        foreach (var mark in field.GetAllInChildren<KeepClear>(includeInactive: true))
            mark.Enabled = false;
        ClientEntry.FrameworkLoader.LoadEntity(Const.Path.LogicScene.Battle + AssetNames.TemplateExtension, null);
        Game.WaitUntil(() => Battle.Shown is not null);
        LogicSceneBase.LogicCamera?.mainCamera.Background = Color.Parse("#6fb253");
    }
}
