using Emberband.Game.Core;

namespace Emberband.Game.Net;

/// <summary>An HTTP client that keeps each request until it is answered, and posts it once more if it fails.</summary>
public abstract class PostingComponent<TPost> : IFrameworkComponent
    where TPost : PendingPost
{
    public const int RetryTimesMax = 1;

    /// <summary>By serial id. The web requests of other clients are not here, and are ignored.</summary>
    readonly Dictionary<int, TPost> m_RetryMap = [];

    public override void OnInitComponent()
    {
        ClientEntry.Event.Subscribe<WebRequestSucceededEvent>(OnResponseSuccess);
        ClientEntry.Event.Subscribe<WebRequestFailedEvent>(OnResponseFailure);
    }

    public bool IsHoldingListEmpty() => m_RetryMap.Count == 0;

    /// <summary>Forgets a request; its answer or failure will be ignored.</summary>
    public void RemoveMessage(TPost post) => m_RetryMap.Remove(post.TaskId);

    protected TPost Start(TPost post)
    {
        post.TaskId = Post(post);
        m_RetryMap[post.TaskId] = post;
        return post;
    }

    /// <returns>The web request's serial id.</returns>
    protected abstract int Post(TPost post);

    protected abstract void UpdatePing(TPost post);

    protected abstract void OnResponse(TPost post, byte[] answer);

    protected abstract void OnRetry(TPost post, WebRequestFailedEvent failure);

    /// <summary>The last attempt has failed.</summary>
    protected abstract void OnResponseFailed(TPost post, WebRequestFailedEvent failure);

    void OnResponseSuccess(object? sender, WebRequestSucceededEvent success)
    {
        if (!m_RetryMap.Remove(success.SerialId, out var post))
            return;

        UpdatePing(post);
        OnResponse(post, success.Body);
    }

    void OnResponseFailure(object? sender, WebRequestFailedEvent failure)
    {
        if (!m_RetryMap.Remove(failure.SerialId, out var post))
            return;

        UpdatePing(post);
        if (++post.RetryTimes > RetryTimesMax)
        {
            OnResponseFailed(post, failure);
            return;
        }

        OnRetry(post, failure);
        Start(post);
    }
}
