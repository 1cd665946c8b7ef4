using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>Plays, tints and fades a skeleton within a form.</summary>
[Needs<Widget>]
public sealed class UISpine : ComponentBase
{
    const float SpeakingScale = 1.1f;
    const float ListeningScale = 0.9f;

    /// <summary>Whether the skeleton's starting animation loops from the first frame.</summary>
    [Bound]
    public bool StartPlay = true;

    /// <summary>Left out, the first skeleton on the object or within it.</summary>
    [Bound]
    SkeletonGraphic? _spine;

    Action<string>? _callback;
    float _waitPlayTime = -1;
    string _curActionName = "";
    string? _toTimePlayAnimationName;
    Tween? _tweener;
    bool _isInit;

    public override bool IsEnableUpdateEveryFrame => true;

    /// <summary>The name by which <see cref="Replace"/> loaded it.</summary>
    public string ResName { get; private set; } = "";

    Puppet Puppet => GetSpineSkeletonGraphic().Puppet;

    /// <summary>Stands a figure on a holder's centre in place of whatever was there. The empty name only clears it.</summary>
    public static UISpine? Replace(SceneObject holder, string name)
    {
        holder.DestroyChildren();
        if (name.Length == 0 || Utils.Actor.LoadUISpine(name) is not { } figure)
            return null;

        figure.SetParent(holder, keepWorld: false);
        Utils.ResetLocalTF(figure);
        var spine = figure.Require<UISpine>();
        spine.ResName = name;
        return spine;
    }

    public SkeletonGraphic GetSpineSkeletonGraphic()
    {
        RefreshSpine();
        return _spine ?? throw new InvalidOperationException($"{Object.Path} has no skeleton");
    }

    public void RefreshSpine() => _spine ??= Object.GetInChildren<SkeletonGraphic>(includeInactive: true);

    /// <summary>Runs by itself in the first frame, and only once.</summary>
    public void InitSpine()
    {
        if (_isInit)
            return;
        _isInit = true;
        if (!StartPlay || GetSpineSkeletonGraphic().Clip is not { Length: > 0 } starting)
            return;
        Puppet.Stop();
        PlayLoop(starting);
    }

    /// <summary>A callback given earlier stays, and is called at the end of each lap.</summary>
    public void PlayLoop(string _animName) => Puppet.Play(_animName, loop: true);

    /// <param name="_cb">Called at every completion from now on, until another play replaces it.</param>
    public void PlayOnce(string _animName, Action? _cb = null)
    {
        Puppet.Play(_animName, loop: false);
        Listen(_cb);
    }

    /// <summary>Shows the object and plays the starting animation once.</summary>
    public void PlayOnce(Action? _cb = null)
    {
        Object.Active = true;
        PlayOnce(GetSpineSkeletonGraphic().Clip ?? "", _cb);
    }

    /// <summary>Before the first frame this only chooses the starting animation.</summary>
    /// <param name="isUseLastActionTime">Goes on from the time that the last animation had reached.</param>
    /// <returns>Whether the animation is playing now.</returns>
    public bool PlayAnimation(string animationName, bool isLoop, bool isUseLastActionTime = false, Action? cb = null)
    {
        if (!_isInit)
        {
            GetSpineSkeletonGraphic().Clip = _curActionName = animationName;
            return false;
        }

        if (_spine?.Puppet.Figure.FindClip(animationName) is not { } clip)
            return false;
        if (isLoop && animationName == _curActionName)
            return true;

        _curActionName = animationName;
        var reached = Puppet.Time;
        Puppet.Play(clip, isLoop);
        if (isUseLastActionTime)
            Puppet.Time = reached;
        Listen(cb);
        return true;
    }

    /// <summary>Plays one animation, and after some game time goes over to looping another.</summary>
    public void PlayForTime(
        string animationName,
        float durationTime,
        string toTimePlayAnimationName,
        bool isLoop = false,
        bool syncCurSpineTime = false
    )
    {
        _waitPlayTime = durationTime;
        if (PlayAnimation(animationName, isLoop, syncCurSpineTime))
            _toTimePlayAnimationName = toTimePlayAnimationName;
    }

    /// <summary>Goes over to the follow-up of <see cref="PlayForTime"/> now.</summary>
    public void PlayToTimeAnimation()
    {
        if (_toTimePlayAnimationName != null)
            PlayAnimation(_toTimePlayAnimationName, isLoop: true, isUseLastActionTime: true);
        _toTimePlayAnimationName = null;
    }

    /// <summary>An animation's length in seconds; 0, with an error, for one that the skeleton lacks.</summary>
    public float GetActionTime(string actionName)
    {
        if (Puppet.Figure.FindClip(actionName) is { } clip)
            return clip.Length;
        Utils.Debugger.LogError($"no find action:{actionName} go:{Object.Name}");
        return 0;
    }

    public string GetCurAction()
    {
        if (_curActionName.Length == 0)
            _curActionName = Puppet.ClipName ?? "";
        if (_curActionName.Length == 0)
            Utils.Debugger.LogError($"在Spine({GetSpineSkeletonGraphic().Object.Name}) 中,没有找到动画");
        return _curActionName;
    }

    /// <summary>Keeps the alpha.</summary>
    public void SetColor(Color color) =>
        GetSpineSkeletonGraphic().Color = color.WithAlpha(GetSpineSkeletonGraphic().Alpha);

    public void SetAlpha(float alpha) => GetSpineSkeletonGraphic().Alpha = alpha;

    /// <summary>Brings a speaker forward, or dims one who listens.</summary>
    public void SetShow(bool show)
    {
        Object.LocalScale = new(show ? SpeakingScale : ListeningScale);
        SetColor(show ? Color.White : Color.Grey);
    }

    public void SetGray(bool gray) =>
        GetSpineSkeletonGraphic().Material = gray
            ? ClientEntry.MaterialCache.SpineGrayMaterial
            : ClientEntry.MaterialCache.SpineNormalMaterial;

    /// <summary>Ends any earlier fade, without its callback.</summary>
    public void FadeTo(float targetAlpha, float useTime, Action? callback = null)
    {
        _tweener?.Kill();
        _tweener = Tween
            .Value(GetSpineSkeletonGraphic().Alpha, targetAlpha, useTime, SetAlpha)
            .OwnedBy(Object)
            .OnComplete(callback);
    }

    protected override void CpnStart()
    {
        base.CpnStart();
        InitSpine();
    }

    public override void OnUpdateEveryFrame(float elapsed)
    {
        if (_waitPlayTime < 0)
            return;
        _waitPlayTime -= elapsed;
        if (_waitPlayTime <= 0)
            PlayToTimeAnimation();
    }

    void Listen(Action? callback)
    {
        Puppet.Completed -= _callback;
        _callback = callback == null ? null : _ => callback();
        Puppet.Completed += _callback;
    }
}
