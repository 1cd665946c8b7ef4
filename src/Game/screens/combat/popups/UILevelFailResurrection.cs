/*
 * Offers to revive the whole team in return for a video. Resurrection plays the video and hands
 * over ReviveTeam as the step that pays out, while a click on the background declines and fails
 * the level.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.UI;
using static Emberband.Game.Const.Path;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUILevelFailResurrection : IUIDisplayData;

public sealed class ControllerUILevelFailResurrection : ScreenController<DataUILevelFailResurrection>;

/// <summary>The battle's one chance to undo a defeat.</summary>
public sealed class UILevelFailResurrection : UIDisplay<DataUILevelFailResurrection>
{
    const float DefeatDelay = 0.3f;

    public void Resurrection() => VideoOffer.FullRevival.Play(this, ReviveTeam, failureTip: "ADError");

    /// <summary>Declines.</summary>
    public override void OnClickBackGround()
    {
        CloseSelf();
        Battle.Instance.FailLevel(canResurrection: false, DefeatDelay);
    }

    protected override void OnInitDisplay() => VideoOffer.FullRevival.ReportShown();

    protected override void OnRefreshView(object? customParam) { }

    void ReviveTeam()
    {
        // Set before ResurrectionAll, so that whatever the revival sets off already finds the
        // chance marked as used.
        Battle.Instance.AllHeroHasResurrection = true;
        // If the battle screen is not found, this step is skipped and the revival still goes on.
        Utils.UI.FindUI<UIBattle>(PrefabUI.UIBattle)?.specalSkillGroup.CloseCd();
        Battle.Instance.ResurrectionAll(hpRatio: 1);
        Hub.ProcessChallenge(SevenDaysChallenge.CumuWatchAds);
        CloseSelf();
    }
}
