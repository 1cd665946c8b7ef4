using Emberband.Game.Core;
using Emberband.Game.Player;

namespace Emberband.Game.Progression;

/// <summary>Keeps a control shut until its feature opens. Once open, it stays so for as long as it lives.</summary>
public abstract class FeatureGate : ComponentBase
{
    public const int SevenDaySignIn = 1000;
    public const int LuckyDraw = 1005;
    public const int SevenDayChallenge = 1006;

    /// <summary>Shown while the gate is shut.</summary>
    [Bound]
    public SceneObject? Padlock;

    GlobalComponent? heard;

    public bool CanOpenFunc { get; private set; }

    protected static GlobalComponent Player => ClientEntry.Global;

    protected abstract bool IsOpenNow { get; }

    /// <summary>Shows a tip that is formatted with the player level at which a feature opens.</summary>
    public static void TellOpeningLevel(int feature, string tipKey = Utils.StringKey.Tips.Tips_LevFuncOpen) =>
        Utils.UI.OpenUItips(
            Utils.Text.GetLanguageText(tipKey, Player.gameData.OpenFuncSys.GetOpenLevel(feature)),
            _replace: false
        );

    public void InitButtonState() => SetOpen(IsOpenNow);

    /// <param name="openList">The features that a level-up has just opened.</param>
    public void UpdateButtonState(List<int> openList)
    {
        if (IsOpenedBy(openList))
            SetOpen(true);
    }

    protected abstract bool IsOpenedBy(List<int> openList);

    protected abstract void UpdateBtnStyle(bool show);

    /// <summary>Whether a feature is open, and not one of the first week's whose rewards have all been taken.</summary>
    protected static bool IsAvailable(int feature) =>
        Player.FuncIsOpen(feature)
        && feature switch
        {
            SevenDaySignIn => !Player.SevenDayIsDoubleReceive(),
            SevenDayChallenge => !Player.ChallengeIsAllFinish(),
            _ => true,
        };

    protected static void SetGrey(Image? picture, bool grey) => Utils.SetUIMatGray(picture, grey);

    /// <summary>Lets a click through, or tells the player at which level the feature opens.</summary>
    protected bool Admit(int feature)
    {
        if (!CanOpenFunc)
            TellOpeningLevel(feature);
        return CanOpenFunc;
    }

    protected override void CpnAwake()
    {
        base.CpnAwake();
        heard = Player;
        heard.OnPlayerSystemOpen += UpdateButtonState;
        InitButtonState();
    }

    protected override void CpnDestroy()
    {
        heard?.OnPlayerSystemOpen -= UpdateButtonState;
        base.CpnDestroy();
    }

    void SetOpen(bool open)
    {
        CanOpenFunc = open;
        Padlock?.Active = !open;
        UpdateBtnStyle(open);
    }
}
