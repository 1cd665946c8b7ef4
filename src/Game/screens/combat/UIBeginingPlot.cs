using Emberband.Game.Core;
using Emberband.Game.Flow;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIBeginingPlot : IUIDisplayData;

public sealed class ControllerUIBeginingPlot : ScreenController<DataUIBeginingPlot>;

/// <summary>The opening story: pictures that fade in over each other, until a tap starts the first level.</summary>
public sealed class UIBeginingPlot : UIDisplay<DataUIBeginingPlot>
{
    const int FirstLevel = 1001;
    const float PictureAspect = 16f / 9;
    const float FadeSeconds = 2;
    const float PulseSeconds = 0.5f;

    static readonly Vector3 pulseScale = new(1.2f, 1.2f, 1);

    [Bound]
    public required SceneObject ScaleRoot;

    List<Image> imgList = [];

    /// <summary>The fade of the picture coming in; done once the last one shows.</summary>
    Tween? fading;

    public override void OnClickBackGround()
    {
        CloseSelf();
        EnterBattleFight();
    }

    /// <summary>Escape skips the story, as a tap anywhere does.</summary>
    public override void OnNoWayBack() => OnClickBackGround();

    /// <summary>
    /// Space and Enter read on by one picture, as they read on by one line in every other story: the picture coming in
    /// shows whole and the next begins to. Once the last one shows, they start the level as a tap does.
    /// </summary>
    protected override void OnUpdate()
    {
        if (IsOpen && (Input.WasPressed(Key.Space) || Input.WasPressed(Key.Enter)) && !ClientEntry.GameLock.IsLocked)
            ReadOn();
    }

    void ReadOn()
    {
        if (fading is { IsPlaying: true } fade)
            fade.Complete();
        else
            OnClickBackGround();
    }

    protected override void OnInitDisplay()
    {
        var fit = Screen.Aspect / PictureAspect;
        ScaleRoot.LocalScale = new(fit, fit, 1);
        imgList = [.. ScaleRoot.Children.Select(child => child.Require<Image>())];
        if (imgList.Count > 0)
            BeginPlot(0);
    }

    protected override void OnRefreshView(object? customParam) { }

    static void EnterBattleFight()
    {
        Record.popDmg = Hub.GetSetupConfig(SetupConfigType.PopDmg);
        Record.LevelTable = TableRows.Expect<DRLevel>(FirstLevel);
        Record.fightList = Hub.gameData.HeroList.FindAll(hero => hero.IsTeam);
        Record.BattleCount = Record.fightList.Count;
        SceneMain.Instance.EnterBattle(BattleType.Normal);
    }

    void BeginPlot(int index)
    {
        var picture = imgList[index];
        picture.Object.Active = true;
        if (index == imgList.Count - 1)
        {
            fading = null;
            ButtonAnimation(picture);
            return;
        }

        var caption = CaptionOf(picture);
        var earlier = index > 0 ? CaptionOf(imgList[index - 1]) : null;
        Fade(0);
        fading = Tween.Value(0, 1, FadeSeconds, Fade).OwnedBy(picture.Object).OnComplete(() => BeginPlot(index + 1));
        AutoKillTweener(fading);

        // A picture's lines are drawn on it and come in with it, while those of the picture before give way to them.
        void Fade(float alpha)
        {
            picture.Alpha = alpha;
            caption?.Alpha = alpha;
            earlier?.Alpha = 1 - alpha;
        }
    }

    static Opacity? CaptionOf(Image picture) => picture.Object.GetInChildren<Opacity>();

    void ButtonAnimation(Image picture) =>
        AutoKillTweener(picture.Object.TweenScale(pulseScale, PulseSeconds).Looping(kind: LoopKind.Yoyo));
}
