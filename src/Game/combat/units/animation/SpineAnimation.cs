using Emberband.Game.Core;

namespace Emberband.Game.Combat.Units;

/// <summary>Plays clips by name on the skeleton on or below its object.</summary>
public sealed class SpineAnimation : ComponentBase
{
    Skeleton? spine;
    Action<string>? _PlayOverCallBack;

    /// <summary>The clip that is playing, or that played last.</summary>
    public string? AnimationName => GetSpine()?.Puppet.ClipName;

    public Skeleton? GetSpine()
    {
        if (spine is null && (spine = Object.GetInChildren<Skeleton>(includeInactive: true)) is not null)
            spine.Puppet.Completed += clip => _PlayOverCallBack?.Invoke(clip);
        return spine;
    }

    /// <summary>Plays a clip once.</summary>
    /// <param name="callback">Hears of every clip that completes, until the next call of this method.</param>
    public void Play(string clip, Action<string>? callback = null)
    {
        _PlayOverCallBack = callback;
        if (GetSpine() is { } skeleton)
            skeleton.Puppet.Play(clip, loop: false);
        else
            Log.Error($"{Object.Parent?.Name} - Spine Null");
    }

    /// <summary>Plays a clip once, and calls back at its end.</summary>
    public void PlayThen(string clip, Action? then) =>
        Play(
            clip,
            _ =>
            {
                ForgetCallback();
                then?.Invoke();
            }
        );

    /// <summary>Plays a clip over and over, in place of whatever was playing or awaited.</summary>
    public void Repeat(string clip)
    {
        ForgetCallback();
        GetSpine()?.Puppet.Play(clip, loop: true);
    }

    public void ForgetCallback() => _PlayOverCallBack = null;

    /// <summary>Makes a clip the skeleton's own, which repeats if the skeleton is set to.</summary>
    public void PlayLoop(string clip)
    {
        if (GetSpine() is { } skeleton)
            skeleton.Clip = clip;
        else
            Log.Warning($"{Object.Parent?.Name} spine is  null ");
    }

    /// <summary>An empty name, or one that the figure lacks, changes nothing.</summary>
    public void ChangeSkin(string? skin)
    {
        if (!string.IsNullOrEmpty(skin))
            GetSpine()?.Puppet.TrySetSkin(skin);
    }
}
