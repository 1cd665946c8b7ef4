namespace Emberband.Game.Core;

/// <summary>Takes the host's answers about videos and purchases, which it sends by calling these methods by name.</summary>
public sealed class SDKReceive : ISingletonMono<SDKReceive>
{
    /// <summary>Products that were paid for before the save was loaded.</summary>
    readonly List<string> cacheGooglePaySuc = [];

    Action<bool>? OnPlayVideoResult;
    Action<bool, string>? OnGooglePayResult;

    /// <summary>The product whose purchase is under way; empty when none is.</summary>
    public string payID { get; private set; } = "";

    public void AddVedioResultEvent(Action<bool>? action) => OnPlayVideoResult = action;

    public void ClearVideoEvent() => OnPlayVideoResult = null;

    public void AddGooglePayResultEvent(Action<bool, string>? action, string _id) =>
        (OnGooglePayResult, payID) = (action, _id);

    public void PlayVideoSuccess()
    {
        AnswerVideo(true);
        Log.Info(nameof(PlayVideoSuccess));
        ClientEntry.Global.AddViewADCount();
    }

    public void PlayVideoFail()
    {
        AnswerVideo(false);
        Log.Info(nameof(PlayVideoFail));
    }

    /// <returns>False when the product had nothing to deliver.</returns>
    public bool GooglePaySuc(string _id)
    {
        var accepted = true;
        if (StandaloneGame.Instance.isLoadData)
        {
            Log.Info($"GooglePaySuc {_id}");
            accepted = ClientEntry.Global.GooglePurchase(_id);
            AnswerPurchase(accepted, _id);
        }
        else
        {
            cacheGooglePaySuc.Add(_id);
            Log.Info($"Cache GooglePaySuc {_id}");
        }
        StandaloneGame.Instance.UnLock();
        return accepted;
    }

    public void GooglePayFail()
    {
        AnswerPurchase(false, "");
        Log.Info(nameof(GooglePayFail));
        Utils.UI.OpenUItips(Utils.StringKey.Tips.Tips_PlayFail);
        StandaloneGame.Instance.UnLock();
    }

    public void ASDebug(string text) => Log.Info(text);

    /// <summary>Grants, once each, the purchases that came before the save was loaded.</summary>
    public void CheckCacheGooglePay()
    {
        while (Utils.Collections.ListPop(cacheGooglePaySuc) is { } id)
        {
            Log.Info($"Cache GooglePaySuc Add {id}");
            ClientEntry.Global.GooglePurchase(id);
        }
    }

    // A callback is let go before it runs, since it may make the next request.
    void AnswerVideo(bool watched)
    {
        var pending = OnPlayVideoResult;
        ClearVideoEvent();
        pending?.Invoke(watched);
    }

    void AnswerPurchase(bool paid, string id)
    {
        var pending = OnGooglePayResult;
        AddGooglePayResultEvent(null, "");
        pending?.Invoke(paid, id);
    }
}
