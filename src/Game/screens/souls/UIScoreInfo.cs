/*
 * InitInfo takes the differences between an item's two scores and those of the worn one, and
 * InitUI draws each as an amount without a sign, leaving the colour and the mark to tell the
 * direction.
 */
using Emberband.Game.Player;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

/// <summary>How a soul item's two scores compare with those of the one worn in its place.</summary>
public sealed class UIScoreInfo : WidgetBehaviour
{
    static readonly Color Better = Color.Parse("#9ce419");
    static readonly Color Worse = Color.Parse("#c93a3e");

    [Bound]
    public required Text ability;

    [Bound]
    public required Text output;

    [Bound]
    public required Image abilityimg;

    [Bound]
    public required Image outputimg;

    /// <summary>The mark for better, then that for worse.</summary>
    [Bound]
    public required Sprite[] UpImgList;

    /// <summary>
    /// With nothing worn the rival scores count as 0, so the full score shows as a gain. A score of
    /// 120 against a worn 150 gives 30 marked worse; equal scores give 0 marked better.
    /// </summary>
    public void InitInfo(SoulingModel soul, SoulingModel? worn)
    {
        var survival = soul.AbilityToSurvive - (worn?.AbilityToSurvive ?? 0);
        var power = soul.OutputPower - (worn?.OutputPower ?? 0);
        InitUI(Math.Abs(survival), Math.Abs(power), survival >= 0, power >= 0);
    }

    public void InitUI(int survival, int power, bool survivalUp, bool powerUp)
    {
        ShowScore(ability, abilityimg, Utils.StringKey.Common.Comm_AbilitySurvive, survival, survivalUp);
        ShowScore(output, outputimg, Utils.StringKey.Common.Comm_OutputPower, power, powerUp);
    }

    void ShowScore(Text label, Image mark, string key, int score, bool up)
    {
        label.SetText(key, score);
        label.Color = up ? Better : Worse;
        mark.Sprite = UpImgList[up ? 0 : 1];
    }
}
