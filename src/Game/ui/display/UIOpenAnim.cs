using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>Pops its object in on its first frame, on real time, unless the form that holds it has turned that off.</summary>
[Needs<Opacity>]
[Needs<Widget>]
public sealed class UIOpenAnim : ComponentBase
{
    const float StartScale = 0.1f;
    const float FadeSeconds = 0.2f;
    const float GrowSeconds = 0.25f;

    protected override void CpnStart()
    {
        base.CpnStart();
        if (Object.GetInParents<LogicUIBase>() is { OpenAnim: false })
            return;

        var canvasGroup = Object.Require<Opacity>();
        canvasGroup.Alpha = 0;
        Object.LocalScale = new(StartScale);
        AutoKillTweener(Tween.Value(0, 1, FadeSeconds, alpha => canvasGroup.Alpha = alpha).InRealTime());
        AutoKillTweener(Object.TweenScale(1, GrowSeconds).Eased(Ease.OutBack).InRealTime());
    }
}
