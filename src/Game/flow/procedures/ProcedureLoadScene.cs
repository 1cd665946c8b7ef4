using Emberband.Game.Core;

namespace Emberband.Game.Flow;

/// <summary>Every change of scene: clears the old one, loads the pair in <see cref="LogicProcedureBase.ProcedureData"/> and enters the next procedure.</summary>
public sealed class ProcedureLoadScene : LogicProcedureBase
{
    const int SettleFrames = 2;

    /// <summary>
    /// What the home's pictures take of a shared page, its arrival's offers among them, and a little to spare: the bench's
    /// save reaches 1,058 to 1,126 rows, by the order in which they come, the last a flourish's burst of 316 pixels that
    /// its figure first plays a few frames after the rest. A page that grows in the home's first frames holds both
    /// textures at once, and has the driver compile its copy there; one of 1,296 rows held 1.7 MB of the driver's memory
    /// empty for as long as the home is shown.
    /// </summary>
    const int HomePictureRows = 1184;
    const int NotSettling = -1;

    LogicSceneBase? _curScene;
    int _tCount = NotSettling;

    static ProcedureData.LoadSceneResourceFile Target => ProcedureData.LoadSceneFile;

    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        Utils.UI.CloseAll();
        ClientEntry.Entity.CancelLoading();
        ClientEntry.Entity.HideAll();

        (_curScene, _tCount) = (null, NotSettling);
        // The title's backdrop and logo, closed above, would otherwise be held for their sixty frames through the
        // home's busiest: its backdrop painted, its page grown, its arrival's offers opened.
        if (Target.ChangeToProcedure == typeof(ProcedureMain))
            Stage.LetGoOfPicturesJustHidden();
        SetFinalProgressNumber(Target.ToLoadProgressNums, 1);
        ClientEntry.FrameworkLoader.LoadSceneComplete(
            Target.ArtSceneFile,
            Target.LogicSceneFile,
            OnLogicSceneShown,
            failed: LoadingView.ShowFailure,
            artSceneLoaded: CompactBeforeScenery
        );
    }

    /// <summary>
    /// Gives back the garbage of a screen's load so far before its scenery's first frame, which paints its largest
    /// pictures, so that the two never add up; what the logic scene leaves goes once it too has loaded. Not before a
    /// fight, whose collector should not start from a heap compacted twice.
    /// </summary>
    static void CompactBeforeScenery()
    {
        if (Target.ChangeToProcedure != typeof(ProcedureNull) && !IsFight)
            Utils.CompactAfterLoading(fight: false);
    }

    static bool IsFight => Target.ChangeToProcedure == typeof(ProcedureBattle);

    protected override void OnUpdate(float elapsed, float realElapsed)
    {
        if (_curScene is null || !HasSettled(_curScene))
            return;
        _tCount = NotSettling;
        _curScene.Visible = true;

        if (Target.ToLoadProgressNums == Const.ProcedureProgressNums.LoadScene)
        {
            // A scene's pictures, such as the home's backdrops after a fight let them go, are made ready behind the
            // view, not in the first frame that shows them.
            if (!LoadingView.IsFinal || ArtLibrary.IsOpening)
                return;

            // The empty scene only leads on to the next floor, so the view stays up across it.
            if (Target.ChangeToProcedure != typeof(ProcedureNull))
            {
                if (IsFight)
                    ArtLibrary.ForgetClosed();
                else if (Target.ChangeToProcedure == typeof(ProcedureMain))
                {
                    Stage.MakeRoomForPictures(HomePictureRows);
                    ReadHomeScreensAhead();
                }
                Utils.CompactAfterLoading(fight: IsFight);
                HideLoadingUI();
            }
        }
        ClientEntry.Procedure.ChangeState(Target.ChangeToProcedure);
    }

    /// <summary>
    /// Builds the home's first screen and the offers' behind the view, before the heap is compacted: the home's own makes
    /// some 9 MB of garbage as it is built, which the arrival's first frame would otherwise add to its own and leave in
    /// the collector's room, committed for as long as the home is shown.
    /// </summary>
    static void ReadHomeScreensAhead()
    {
        foreach (var screen in (string[])[ProcedureMain.FirstScreen, Const.Path.PrefabUI.UIPushGift])
            ClientEntry.Resource.Load(screen + AssetNames.TemplateExtension);
    }

    bool HasSettled(LogicSceneBase scene) =>
        (_tCount != NotSettling || scene.ChildEntityIsLoaded) && ++_tCount >= SettleFrames;

    void OnLogicSceneShown(EntityBase? entity)
    {
        _curScene = entity as LogicSceneBase;
        if (_curScene is not null)
        {
            AddProgress();
            return;
        }
        ShowProcedureErrorInfo($"'{Target.LogicSceneFile}' is not a logic scene.");
        LoadingView.ShowFailure(Target.LogicSceneFile);
    }
}
