using Emberband.Game.Core;
using Emberband.Game.Guidance;
using Emberband.Game.Screens.Heroes;

namespace Emberband.Game.Tests;

/// <summary>Where Maud's words and their buttons stand in the town's lessons, on the shipped steps.</summary>
public sealed class LessonLayoutTests
{
    const int InkLesson = 300;

    /// <summary>The town's lesson that would otherwise come first, its hand on the tower.</summary>
    const int TowerLesson = 320;

    [Fact]
    public void TheSkipChipOfTheScrollLessonLeavesTheSkillsWhole()
    {
        using var game = TestGame.AtHome(
            save =>
            {
                Saves.GuidedUpTo(InkLesson)(save);
                save.guideIds.Add(TowerLesson);
            },
            new GameOptions { Guide = true }
        );
        game.Click("UI_Main_Scrolls");
        game.WaitUntil(() => World.Find<GuidePrefab>() is { id: InkLesson, SkipAllBtn.Object.ActiveInHierarchy: true });
        game.Wait(1);

        var chip = World.Find<GuidePrefab>()!.SkipAllBtn!.Widget.WorldRect;
        var skills = game.Screen<UIMagicScrollDevelop>().Object.GetAllInChildren<LeaderSkillButtonPrefab>().ToList();
        Assert.NotEmpty(skills);
        foreach (var skill in skills)
        {
            var drawn = skill
                .Object.GetAllInChildren<Widget>()
                .Aggregate(skill.Widget.WorldRect, (all, part) => all.Union(part.WorldRect));
            Assert.False(chip.Overlaps(drawn), $"The skip chip at {chip} lies over a skill drawn at {drawn}.");
        }
    }
}
