/*
 * Brings the player's guide to a given step and leaves it on screen. Steps are reached in one of
 * three ways: from a save guided that far, by following the guide's pointer from such a save, or
 * by playing the first level or the road after it. The guide has to be switched on at launch, so
 * these recipes start from the title rather than from home.
 */
using Emberband.Game.Guidance;
using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

sealed class GuideRecipes : ScreenRecipes
{
    public GuideRecipes()
    {
        AtTitle("UIGuide", ComeHome, WithGuide);
        AtTitle("UIGuide-move", game => WalkToStep(game, 0), WithGuide);
        AtTitle("UIGuide-rescue", game => WalkToStep(game, 2), WithGuide);
        foreach (var step in new[] { 110, 120, 130 })
            AtTitle($"UIGuide-{step}", game => FollowTheRoad(game, step), WithGuide);
        foreach (var step in new[] { 200, 220, 250, 270, 280, 290, 320 })
            AtTitle($"UIGuide-{step}", game => game.EnterHome(Saves.GuidedUpTo(step)).Wait(5), WithGuide);
        // Each pair is the step to start at and the one its click leads to: pointing at step 200
        // opens step 210.
        foreach (var (pointer, step) in new[] { (200, 210), (220, 230), (250, 260), (290, 300), (320, 330) })
            AtTitle($"UIGuide-{step}", game => GoWhereItPoints(game, pointer), WithGuide);
        foreach (var (pointer, step) in new[] { (200, 216), (250, 264), (250, 266) })
            AtTitle($"UIGuide-{step}", game => ListenUntil(game, pointer, step), WithGuide);
        Add<UINotice>();
        Add<UIAchievementTips>(() =>
            new Utils.UIParameter.UIAchievementTips { AchievementList = [.. Utils.Table.LoadAll<DRAchievement>()] }
        );
    }

    static GameOptions WithGuide(GameOptions options) => options with { Guide = true };

    /// <summary>
    /// A new save with the first guide entry already recorded.
    /// </summary>
    static void HasBegun(SaveData save)
    {
        Saves.New(save);
        save.guideIds.Add(1);
    }

    static void ComeHome(TestGame game)
    {
        game.EnterHome(save =>
        {
            HasBegun(save);
            save.LevelData.PassLevel = 1001;
        });
        game.Wait(5);
    }

    /// <summary>
    /// Advances until the guide shows the wanted step or a later one, or is gone.
    /// </summary>
    static void FollowTheRoad(TestGame game, int lastStep)
    {
        ComeHome(game);
        while (World.Find<GuidePrefab>() is { } view && view.id < lastStep)
        {
            // A step with a pointer is passed by clicking where it points; one without is passed
            // by its Next button and then the map node.
            if (view.finger is { } finger)
                game.Click(finger.Position.XY);
            else
            {
                game.Click("Next");
                game.Click("Node2");
            }

            game.Wait(5);
        }
    }

    static void GoWhereItPoints(TestGame game, int step)
    {
        game.EnterHome(Saves.GuidedUpTo(step)).Wait(2);
        // Without a guide or a pointer the click falls on the origin.
        game.Click(World.Find<GuidePrefab>()?.finger?.Position.XY ?? default);
        game.Wait(6);
    }

    /// <summary>Follows a pointer into its place, and hears the lessons there up to this one.</summary>
    static void ListenUntil(TestGame game, int pointer, int step)
    {
        GoWhereItPoints(game, pointer);
        while (World.Find<GuidePrefab>() is { } view && view.id < step)
        {
            game.Click("Next");
            game.Wait(3);
        }
    }

    /// <summary>
    /// Counts the triggers to pass first: 0 stops at the first one, 2 clicks through two and stops
    /// at the third.
    /// </summary>
    static void WalkToStep(TestGame game, int stepsBefore)
    {
        game.EnterHome(HasBegun).EnterLevel(1001);
        // Ordering collects the triggers before the first walk, so those that go away meanwhile do
        // not disturb the round.
        foreach (var (index, spot) in World.FindAll<GuideTriggerScene>().OrderBy(spot => spot.guideID).Index())
        {
            game.WalkTo(spot.Object.Position.XY);
            game.Wait(5);
            // Returns before Next is clicked, which would dismiss the step to be pictured.
            if (index == stepsBefore)
                return;
            game.Click("Next");
            game.Wait(10);
        }
    }
}
