namespace Emberband.Game.Flow;

/// <summary>The base of the game's procedures: load works that drive the loading bar, and the record of the next scene change.</summary>
public abstract class LogicProcedureBase : Procedure
{
    const float HideLoadingDelay = 0.5f;

    readonly List<ProcedureWorkBase> _works = [];
    int _curProgressEventNums;
    int _progressEventMaxCount;
    int _progressStart;
    int _finalProgressNumber;

    public static ProcedureData ProcedureData { get; private set; } = new();

    public virtual bool IsValid => true;

    public bool WorksIsFinal => _works.TrueForAll(static work => work.WorksIsFinal);

    protected static ProcedureLoadingView LoadingView => ProcedureLoadingView.Instance;

    /// <summary>Describes the change that <see cref="ProcedureLoadScene"/> will make. <see cref="SceneChange"/> does both at once.</summary>
    public static void SetSceneData(string artSceneFile, string logicSceneFile, Type changleTo, int loadProgressNums) =>
        ProcedureData.LoadSceneFile = new(artSceneFile, logicSceneFile, changleTo, loadProgressNums);

    public static void SetMenuSceneData() =>
        SetSceneData(
            Const.Path.ArtScene.SceneMenu,
            Const.Path.LogicScene.SceneMenu,
            typeof(ProcedureMenu),
            Const.ProcedureProgressNums.LoadScene
        );

    public static void SetBattleSceneData(string sceneName) =>
        SetSceneData(
            Const.Path.ArtSceneRoot + sceneName,
            Const.Path.LogicScene.Battle,
            typeof(ProcedureBattle),
            Const.ProcedureProgressNums.LoadScene
        );

    public virtual string GetName() => GetType().Name;

    /// <summary>Leaves the current procedure and enters the next inside this call.</summary>
    public void ChangeState<T>()
        where T : Procedure => ClientEntry.Procedure.ChangeState<T>();

    /// <summary>Spreads the way from the bar's present target to a final one over this many calls of <see cref="AddProgress"/>.</summary>
    public void SetFinalProgressNumber(int finalProgressNumber, int progressEventCount)
    {
        _finalProgressNumber = finalProgressNumber;
        _progressEventMaxCount = progressEventCount;
        _progressStart = LoadingView.GetProgress();
        _curProgressEventNums = 0;
    }

    public void AddProgress()
    {
        var done = (float)++_curProgressEventNums / _progressEventMaxCount;
        LoadingView.SetProgress(_progressStart + (int)(done * (_finalProgressNumber - _progressStart)));
    }

    /// <summary>Starts the work at once. It ends when this procedure is left.</summary>
    public void AddWork(ProcedureWorkBase work)
    {
        _works.Add(work);
        work.Enter(this);
    }

    public int GetWorksCount() => _works.Sum(work => work.MaxWorkCount);

    public void HideLoadingUI()
    {
        if (LoadingView.IsVisible)
            LoadingView.HideAfter(HideLoadingDelay);
    }

    public void ShowProcedureErrorInfo(string strError) => Utils.Debugger.LogError(strError);

    protected override void OnEnter(ProcedureComponent owner) => _works.Clear();

    protected override void OnLeave(bool isShutdown)
    {
        if (isShutdown)
            return;
        _works.ForEach(static work => work.Exit());
        _works.Clear();
    }
}
