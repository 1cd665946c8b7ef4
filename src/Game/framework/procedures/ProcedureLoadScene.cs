/*
 * Runs a scene change in two halves. Entry clears screens and entities and starts the load; its
 * callback stores the logic scene, and the updates then wait for the scene to settle, and for a
 * full bar where the target asks for one, before changing procedure. Until curScene is set the
 * updates do nothing, so a failed load stays on the loading view.
 */
namespace Emberband.Game;

/// <summary>Every change of scene: clears the old one, loads the pair in <see cref="LogicProcedureBase.ProcedureData"/> and enters the next procedure.</summary>
public sealed class ProcedureLoadScene : LogicProcedureBase
{
    const int SettleFrames = 2;
    const int NotSettling = -1;

    LogicSceneBase? curScene;
    int settledFrames = NotSettling;

    static ProcedureData.LoadSceneResourceFile Target => ProcedureData.LoadSceneFile;

    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        Utils.UI.CloseAll();
        ClientEntry.Entity.CancelLoading();
        ClientEntry.Entity.HideAll();

        (curScene, settledFrames) = (null, NotSettling);
        // With a single event, the one AddProgress call in OnLogicSceneShown takes the bar's
        // target all the way.
        SetFinalProgressNumber(Target.ToLoadProgressNums, 1);
        ClientEntry.FrameworkLoader.LoadSceneComplete(
            Target.ArtSceneFile,
            Target.LogicSceneFile,
            OnLogicSceneShown,
            failed: LoadingView.ShowFailure
        );
    }

    protected override void OnUpdate(float elapsed, float realElapsed)
    {
        if (curScene is null || !HasSettled(curScene))
            return;
        // Starts the count afresh, so while the bar is still filling it is looked at again only
        // after another settling.
        settledFrames = NotSettling;
        curScene.Visible = true;

        if (Target.ToLoadProgressNums == Const.ProcedureProgressNums.LoadScene)
        {
            if (!LoadingView.IsFinal)
                return;

            // The empty scene only leads on to the next floor, so the view stays up across it.
            if (Target.ChangeToProcedure != typeof(ProcedureNull))
                HideLoadingUI();
        }
        ClientEntry.Procedure.ChangeState(Target.ChangeToProcedure);
    }

    /// <summary>
    /// The scene's children must be loaded only for the count to begin. It then goes from -1 to 0,
    /// 1 and 2 on successive updates, so the third one passes.
    /// </summary>
    bool HasSettled(LogicSceneBase scene) =>
        (settledFrames != NotSettling || scene.ChildEntityIsLoaded) && ++settledFrames >= SettleFrames;

    void OnLogicSceneShown(EntityBase? entity)
    {
        // Null or an entity of another kind both end up as null here and are reported as a
        // failure.
        curScene = entity as LogicSceneBase;
        if (curScene is not null)
        {
            AddProgress();
            return;
        }
        ShowProcedureErrorInfo($"'{Target.LogicSceneFile}' is not a logic scene.");
        LoadingView.ShowFailure(Target.LogicSceneFile);
    }
}
