using Emberband.Game.Screens.Combat;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Recruit;

public sealed partial class RecruitRole
{
    const float HalfTurnSeconds = 0.15f;
    const int SparklingQuality = (int)HeroQuality.B;
    const int TurnSound = 16;
    static Vector3 EdgeOn => new(0, 1, 1);

    [Bound]
    public required Image Reverse;

    [Bound]
    public required SceneObject Front;

    /// <summary>The backs, by quality.</summary>
    [Bound]
    public Sprite[] CardList = [];

    /// <summary>The bursts of a turning card, by quality.</summary>
    [Bound]
    public List<SceneObject> FlopEffectList = [];

    /// <summary>What plays over a face, from blue on.</summary>
    [Bound]
    public List<SceneObject> FrontFlopEffectList = [];

    /// <summary>The glow behind a card that waits face down, from purple on.</summary>
    [Bound]
    public List<SceneObject> HighQualityEffects = [];

    Tween? turning;
    bool IsSpeed;

    // In a lottery: who hears of a click on the back, and what appears with the face.
    Action<int>? _Action;
    SceneObject? Curobj;

    /// <summary>The card lies face up, or is turning.</summary>
    public bool IsFrot { get; private set; } = true;

    float Suspense =>
        (HeroQuality)role.Rarity switch
        {
            HeroQuality.S => 1.2f,
            HeroQuality.A => 0.7f,
            _ => 0.5f,
        };

    /// <summary>Deals the card face down. Below this quality it turns by itself.</summary>
    public void TurnAnimation(int StopNum)
    {
        TurnDown();
        if (role.Rarity < StopNum)
            TurnUp(delay: IsSpeed ? 0.2f : 0.4f);
    }

    public void HideForLottery(Action<int> turned, SceneObject shownWithFace)
    {
        (_Action, Curobj) = (turned, shownWithFace);
        TurnDown();
    }

    /// <summary>Turns a lottery card that was not picked.</summary>
    public void AutoOnClickCard() => After(role.Rarity >= RareQuality ? 0.5f : 1.5f, AutoCard);

    public void ChangeSpeed() => IsSpeed = false;

    void AutoCard() => TurnUp(Suspense);

    void OnClickCard()
    {
        if (IsFrot)
            return;

        TurnUp(Suspense);
        _Action?.Invoke(CurIndex);
    }

    /// <summary>Lays the card face up, without any effect.</summary>
    void Reset()
    {
        turning?.Kill();
        IsFrot = Front.Active = true;
        Front.LocalScale = Reverse.Object.LocalScale = Vector3.One;
        Reverse.Object.Active = false;
        FlopEffectList.ShowFirst(0);
        FrontFlopEffectList.ShowFirst(0);
        HighQualityEffects.ShowFirst(0);
    }

    void TurnDown()
    {
        IsFrot = Front.Active = false;
        Reverse.Object.Active = true;
        HighQualityEffects.ShowOnly(role.Rarity - RareQuality);
    }

    void TurnUp(float delay)
    {
        if (IsFrot)
            return;

        IsFrot = true;
        Curobj?.Active = true;
        turning = Reverse.Object.TweenScale(EdgeOn, delay).Eased(Ease.InQuad).OnComplete(ShowFace);
    }

    void ShowFace()
    {
        (Reverse.Object.Active, Front.Active) = (false, true);
        Front.LocalScale = EdgeOn;
        turning = Front.TweenScale(Vector3.One, HalfTurnSeconds);
        FlopEffectList.ShowOnly(role.Rarity - 1);
        FrontFlopEffectList.ShowOnly(role.Rarity - SparklingQuality);
        ClientEntry.LogicSound.Play(TurnSound);
    }
}
