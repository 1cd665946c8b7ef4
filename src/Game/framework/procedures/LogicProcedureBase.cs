namespace Emberband.Game;

/// <summary>The base of the game's procedures: load works that drive the loading bar, and the record of the next scene change.</summary>
public abstract class LogicProcedureBase : Procedure
{
    const float HideLoadingDelay = 0.5f;

    readonly List<ProcedureWorkBase> works = [];
    int progressEvents;
    int progressEventMaxCount;
    int progressStart;
    int finalProgressNumber;

    public static ProcedureData ProcedureData { get; private set; } = new();

    public virtual bool IsValid => true;

    public bool WorksIsFinal => works.TrueForAll(static work => work.WorksIsFinal);

    protected static ProcedureLoadingView LoadingView => ProcedureLoadingView.Instance;

    /// <summary>Describes the change that <see cref="ProcedureLoadScene"/> will make. <see cref="SceneChange"/> does both at once.</summary>
    public static void SetSceneData(string artSceneFile, string logicSceneFile, Type changleTo, int loadProgressNums) =>
        ProcedureData.LoadSceneFile = new(artSceneFile, logicSceneFile, changleTo, loadProgressNums);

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
        this.finalProgressNumber = finalProgressNumber;
        progressEventMaxCount = progressEventCount;
        progressStart = LoadingView.GetProgress();
        progressEvents = 0;
    }

    public void AddProgress()
    {
        var done = (float)++progressEvents / progressEventMaxCount;
        LoadingView.SetProgress(progressStart + (int)(done * (finalProgressNumber - progressStart)));
    }

    /// <summary>Starts the work at once. It ends when this procedure is left.</summary>
    public void AddWork(ProcedureWorkBase work)
    {
        works.Add(work);
        work.Enter(this);
    }

    public int GetWorksCount() => works.Sum(work => work.MaxWorkCount);

    public void HideLoadingUI()
    {
        if (LoadingView.IsVisible)
            LoadingView.HideAfter(HideLoadingDelay);
    }

    public void ShowProcedureErrorInfo(string strError) => Utils.Debugger.LogError(strError);

    protected override void OnEnter(ProcedureComponent owner) => works.Clear();

    protected override void OnLeave(bool isShutdown)
    {
        if (isShutdown)
            return;
        works.ForEach(static work => work.Exit());
        works.Clear();
    }
}
