/*
 * Lets tests run scenes, forms and entities described by a few lines of markup. Serve puts a
 * template under an asset name, and the resource component then hands it out when that name is
 * loaded. ChangeToScene serves a probe scene and starts the change to it; the scene loads the
 * children named in its markup and notes what it hears. EnterBareHome replaces the table rules
 * with a minimal set before entering home.
 */
using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

/// <summary>Stand-in scenes, entities and screens, served under asset names that no file has.</summary>
static class Probes
{
    public const string Entities = AssetNames.Root + "TableReference/Entity/Effect/";
    public const string Scene = Const.Path.LogicSceneRoot + "Probe";

    public static void Serve(string assetName, string xml) =>
        ClientEntry.Resource.Substitutes[assetName] = Template.FromText(
            xml,
            Path.GetFileNameWithoutExtension(assetName) + ".xml"
        );

    /// <summary>Enters the home scene on the least rules that a save can be loaded under.</summary>
    public static TestGame EnterBareHome(this TestGame game, Action<SaveData>? prepare = null)
    {
        // Clearing comes first, as it would otherwise wipe the rows added below. The role's
        // AwakenID of 1 points to the awaken row with Id 1, so the two must stay in step.
        TableFixture.ClearRules();
        TableFixture.Set(ConstType.MaxPlayerLevel, 60);
        TableFixture.Set(ConstType.InitRoleLevelLimited, 20);
        TableFixture.Add(
            new DRRole
            {
                Id = 1,
                Type = 1,
                ProfType = 1,
                AwakenID = 1,
            },
            new DRAwaken
            {
                Id = 1,
                Lv = 1,
                LvLimit = 20,
            }
        );
        return game.EnterHome(prepare);
    }

    /// <summary>Starts a change to a scene that loads these children.</summary>
    public static void ChangeToScene(params string[] children)
    {
        // Spark is the one child served here; a test that names another has to serve it
        // beforehand.
        Serve(Entities + "Spark.prefab", "<ActorEntity />");
        Serve(Scene + ".prefab", $"""<ProbeScene children="{string.Join(' ', children)}" />""");
        ProcedureLoadingView.Instance.Reset();
        // The scene's data must be set before the change of state, which reads them to know what
        // to load.
        LogicProcedureBase.SetSceneData(Const.Path.ArtScene.SceneNull, Scene, typeof(ProbeProcedure), 100);
        ClientEntry.Procedure.ChangeState<ProcedureLoadScene>();
    }
}

sealed class ProbeProcedure : LogicProcedureBase;

sealed class ProbeScene : LogicSceneBase<ProbeScene>
{
    /// <summary>
    /// Filled from the "children" attribute of the markup, where the names are separated by spaces.
    /// </summary>
    [Bound]
    public List<string> Children = [];

    /// <summary>
    /// Holds each child's name in the order in which they finish loading, and "loaded" when the
    /// scene is told that its children are there.
    /// </summary>
    public readonly List<string> Heard = [];

    protected override void OnLoadChildEntity(object? userData)
    {
        PlayBgm((int)Const.TableDefine.Audio.AudioIDType.CampBgm);
        foreach (var child in Children)
            AddEntity(Probes.Entities + child, null, (_, _) => Heard.Add(child));
    }

    protected override void OnChildEntityLoaded() => Heard.Add("loaded");

    /// <summary>
    /// Ends the music begun in OnLoadChildEntity, so it does not play on after the scene.
    /// </summary>
    protected override void OnRecycle() => StopBgm();
}
