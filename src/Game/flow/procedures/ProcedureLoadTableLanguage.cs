using Emberband.Game.Core;
using Emberband.Game.Net;

namespace Emberband.Game.Flow;

/// <summary>Loads the dictionary, the tables and the resident template, and goes on once the bar shows it.</summary>
public sealed class ProcedureLoadTableLanguage : LogicProcedureBase
{
    bool _isPreLoadFinal;
    bool _isCompacted;

    protected override void OnEnter(ProcedureComponent owner)
    {
        base.OnEnter(owner);
        AddWork(new ProcedureWorkLanguage());
        AddWork(new ProcedureWorkTable());
        SetFinalProgressNumber(Const.ProcedureProgressNums.LoadTable, GetWorksCount());

        (_isPreLoadFinal, _isCompacted) = (false, false);
        ClientEntry.PreLoadResource.PreLoad(() => _isPreLoadFinal = true);
    }

    protected override void OnUpdate(float elapsed, float realElapsed)
    {
        if (!_isPreLoadFinal || !WorksIsFinal)
            return;

        // The launch's garbage and the collector's room to grow would otherwise be held while the bar fills.
        if (!_isCompacted)
        {
            Utils.CompactAfterLoading(fight: false);
            _isCompacted = true;
        }
        if (!LoadingView.IsFinal)
            return;

        if (StandaloneGame.Instance.standalone)
        {
            // The loading view is not reset, so the bar stays full until the title shows.
            SetMenuSceneData();
            ChangeState<ProcedureLoadScene>();
        }
        else
        {
            HideLoadingUI();
            ChangeState<ProcedureConnectServer>();
        }
    }
}
