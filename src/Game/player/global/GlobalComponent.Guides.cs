using Emberband.Game.Core;

namespace Emberband.Game.Player;

public sealed partial class GlobalComponent
{
    /// <summary>The end of the second chapter, after which the player needs no more pointing.</summary>
    const int LastLevelWithFingerTips = 1016;

    public bool IsSkipGuide => saveData.SkipGuide;

    /// <summary>The player is new, and gets the opening story.</summary>
    // The saved skip counts too: a player who skipped every guide before a step was recorded would otherwise get the
    // opening story and battle again at every start
    // (SceneChangeTests.GuidesSkippedBeforeAnyStepIsRecordedKeepTheStoryAway).
    public bool StartGuide => !StandaloneGame.Instance.SkipGuide && !IsSkipGuide && saveData.guideIds.Count == 0;

    /// <summary>
    /// Pointing fingers may show: a guide step is not on screen, and the player has not turned the guide down, which
    /// its skip dialog promises is for good.
    /// </summary>
    public bool ShowsGuideHints => IsLoaded && !IsSkipGuide && !ClientEntry.Guide.IsGuiding;

    /// <summary>A finger should point the way to the next level.</summary>
    public bool LevelFingerTips => ShowsGuideHints && LevelData.PassLevel < LastLevelWithFingerTips;

    /// <summary>The formation button has been unlocked.</summary>
    public bool FormationGuide
    {
        get => saveData.FormationGuide;
        set => saveData.FormationGuide = value;
    }

    public bool GuideComplete(int id) => saveData.guideIds.Contains(id);

    /// <summary>Records a finished guide step, and saves if that is news.</summary>
    public void SetGuideID(int id)
    {
        if (!IsLoaded || !saveData.guideIds.AddIfMissing(id))
            return;

        ChannelLogic.UMEvent("GuideStep", "GuideID", $"{id}");
        Report("newuser_guide", "guide", id);
        Save();
    }

    public void SetSkipAllGuide() => SaveAfter(() => saveData.SkipGuide = true);

    public void GMAddGuide(int id) => SaveAfter(() => saveData.guideIds.AddIfMissing(id));

    public void GMDeleteGuide(int id) => SaveAfter(() => saveData.guideIds.Remove(id));

    public void GMClearAllGuide() => SaveAfter(saveData.guideIds.Clear);
}
