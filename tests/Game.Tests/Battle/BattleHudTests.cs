/*
 * Plays short levels through the real battle screen and checks what it shows and allows: clocks,
 * team list, notices and speech, pause, revival offers, scrolls, bonds and the shop, altar and
 * mole panels. A test enters a level built in code or a table level, brings about an event by a
 * kill, a click or a key, lets game time run and then reads the screen, the battle and the
 * player's data. Time moves only when a test steps or waits, so each wait has to cover the body's
 * fall, the animation or the list refresh that the next check depends on.
 */
using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Units;
using Emberband.Game.Flow;
using Emberband.Game.Screens.Activities;
using Emberband.Game.Screens.Combat;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Screens.Levels;
using Emberband.Game.Screens.Main;
using Emberband.Game.Screens.Recruit;
using Emberband.Game.Screens.Store;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

public sealed class BattleHudTests : LevelTest
{
    /// <summary>
    /// With this flag set, an offer taken in the battle does not stop at the free-turn page. The
    /// two tests that are about that page set it back to false before they enter.
    /// </summary>
    public BattleHudTests() => Player.gameData.NoAD = true;

    /// <summary>
    /// Looked up anew at each use, so it can be named before a level is entered and follows
    /// whichever battle screen is open.
    /// </summary>
    UIBattle Hud => game.Screen<UIBattle>();

    /// <summary>
    /// A level that is won by lasting the given seconds. A story of 0 means that none opens it; a
    /// test that needs an opening talk passes a story's id.
    /// </summary>
    static DRLevel HoldingOut(int seconds, int story = 0) =>
        new()
        {
            Id = LevelId,
            BgmID = 101,
            Scenes = [Scene],
            PassType = (int)PassType.SurvivalTime,
            SurvivalTime = seconds,
            StoryID = story,
        };

    [Fact]
    public void SurvivingOpensTheExitOnTheTickAfterZero()
    {
        var battle = Enter(HoldingOut(4));
        Assert.True(Player.OpenBattleUI);

        game.WaitUntil(() => battle.SurvivalTime == 0);
        // Zero on the clock does not itself open the exit; that takes one more tick of the clock.
        Assert.False(battle.isShowPassPoint);
        // The wait returns the seconds it took, so this also holds the delay to one second, give
        // or take a tenth.
        Assert.InRange(game.WaitUntil(() => battle.isShowPassPoint), 0.9f, 1.1f);
        Assert.True(game.Sees("PassTips_GoPassPoint"));
    }

    /// <summary>
    /// A holding out counts the fight only: not the band's coming in, nor its opening story, nor a talk that holds
    /// every unit still.
    /// </summary>
    [Fact]
    public void AHoldingOutsClockWaitsForTheBandAndItsTalks()
    {
        // The level and its map are registered here rather than through Enter, because the test
        // has to take over while the opening story is still on the screen.
        TableFixture.Add(HoldingOut(70, story: 2050));
        Map("");
        var battle = game.EnterLevelToItsStory(LevelId, Knight);
        Assert.True(game.IsOpen<UIStoryDialog>());
        Assert.Equal(70, battle.SurvivalTime);
        game.Click("UI_Story_Skip");

        battle.EnterPlotState(true);
        game.Wait(3);
        Assert.Equal(70, battle.SurvivalTime);

        battle.EnterPlotState(false);
        game.Wait(3);
        // Three seconds from 70 make 67; the second either side allows for where in a whole second
        // the clock was let go.
        Assert.InRange(battle.SurvivalTime, 66, 68);
    }

    [Fact]
    public void AFreedHeroIsCountedAndListedBeforeTheTeamFightsAgain()
    {
        var battle = EnterWithACaptive();
        game.Wait(2);
        // The captive is on the field but not yet in the band, so the list has a single row until
        // he is freed.
        Assert.Equal(1, Hud.RoleDmgList.ItemCount);

        FreeTheCaptive();
        game.WaitUntil(() => battle.RoleList.Count == 2);
        // The battle's own list changes first; one more frame lets the screen take the change
        // over.
        game.Step();
        Assert.Equal(("2", 2), (Hud.roleCountLabel.Value, Hud.RoleDmgList.ItemCount));
    }

    /// <summary>A band of seven, more than the places, shows a row for each of them, none scrolled out of sight.</summary>
    [Fact]
    public void TheTeamListShowsEveryMemberOfALargeBand()
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            "",
            [.. Enumerable.Repeat(Knight, 4), .. Enumerable.Repeat(Archer, 3)]
        );
        game.Wait(1);
        var list = Hud.RoleDmgList.Widget.WorldRect;
        // A row counts as shown if it is active and its centre lies inside the list's rectangle.
        // One scrolled out of sight is still active, so activity alone would not tell.
        var shown = Hud
            .RoleDmgList.Object.GetAllInChildren<UIDmgStatisticsPrefab>()
            .Where(row => row.Object.ActiveInHierarchy && list.Contains(row.Widget.WorldRect.Center))
            .Select(row => row.data!.Data);
        // Compared as sets, since the order of the rows goes by damage and does not matter here.
        Assert.Equal(battle.RoleList.ToHashSet(), shown.ToHashSet());
        Assert.True(list.Y > Screen.UIRect.Y, $"The team list runs off the view at {list}.");
    }

    /// <summary>The list ranks the band by damage, so the crown marks the leader's row wherever it stands.</summary>
    [Fact]
    public void TheLeadersRowWearsTheCrownWhereverItsDamageRanksIt()
    {
        var battle = Enter(Level(PassType.ReachTarget), "", Knight, Archer, Archer);
        var (leader, follower) = (battle.TeamLeader!, battle.RoleList.First(hero => hero != battle.TeamLeader));
        // No monster stands in this level, so both the damage and the sign that a fight has begun
        // are set by hand. The 500 puts the follower above the leader, who has dealt nothing.
        follower.CalcDamageValue(500);
        battle.happenFight = true;
        game.Wait(1.5f);

        var rows = Hud
            .RoleDmgList.Object.GetAllInChildren<UIDmgStatisticsPrefab>()
            .OrderBy(row => row.data!.index)
            .ToList();
        Assert.Equal(follower, rows[0].data!.Data);
        // Comparing with a list of one also proves that no second row wears the crown.
        Assert.Equal([leader], rows.Where(row => row.LeaderMark!.Active).Select(row => row.data!.Data));

        // The crown goes over to whoever leads next.
        leader.KillSelf();
        game.Wait(1.5f);
        // The same row objects are read again after the leader's death, so the mark has to move
        // between rows that are already there.
        Assert.Equal([battle.TeamLeader], rows.Where(row => row.LeaderMark!.Active).Select(row => row.data!.Data));
        Assert.NotEqual(leader, battle.TeamLeader);
    }

    [Fact]
    public void AFallenHeroKeepsItsRowMarkedAsFallen()
    {
        var level = Level(PassType.ReachTarget);
        level.FixedHeros.Add(Archer);
        var battle = Enter(level, "<SpawnCaptive hero='0' position='-4 0' />", Knight, Archer);
        game.Wait(1);
        var rows = Hud.RoleDmgList.Object.GetAllInChildren<UIDmgStatisticsPrefab>();
        Assert.All(rows, row => Assert.False(row.FallenMark!.Active));

        var fallen = battle.RoleList[1];
        fallen.KillSelf();
        // Long enough for the body to go and for the list to be refreshed; the rows are then
        // fetched again, in case they were made anew.
        game.Wait(2.5f);
        rows = Hud.RoleDmgList.Object.GetAllInChildren<UIDmgStatisticsPrefab>();
        Assert.Equal(2, rows.Count);
        // Checks both ways: the fallen hero's row has the mark, and the survivor's row has not.
        Assert.All(rows, row => Assert.Equal(row.data!.Data == fallen, row.FallenMark!.Active));

        // A hero freed afterwards gets a row of his own, and the fallen keeps hers.
        FreeTheCaptive();
        // The fallen hero has left the battle's list, so the knight and the freed captive make
        // two, while the screen shows three rows.
        game.WaitUntil(() => battle.RoleList.Count == 2);
        game.Step();
        rows = Hud.RoleDmgList.Object.GetAllInChildren<UIDmgStatisticsPrefab>();
        Assert.Equal(3, rows.Count);
        Assert.Single(rows, row => row.FallenMark!.Active && row.data!.Data == fallen);
    }

    [Theory]
    [InlineData("-8.6 2.2")]
    [InlineData("8.5 3.6")]
    public void SpeechUnderTheControlsMovesClearOfThemAndStaysOnTheScreen(string place)
    {
        Enter(Level(PassType.ReachTarget), $"<SpawnMonster monster='{Dummy}' position='{place}' />");
        game.WaitUntil(() => Monsters.Count > 0);
        var speaker = Monsters[0];
        // Hidden children are searched too, so the bubble found below is surely the one that this
        // test opens.
        Assert.Null(speaker.Object.GetInChildren<BaseHeadDialog>(includeInactive: true));
        speaker.ShowDialog("UI_Create_Welcome", 0);

        // Until the camera brings the speaker out from under them, the bubble hides with it.
        var dialog = speaker.Object.GetInChildren<BaseHeadDialog>()!;
        game.WaitUntil(() => dialog.Object.Require<BubblePlace>().SpeakerSeen);
        game.Wait(0.2f);

        var bubble = dialog.backImg.Widget.WorldRect;
        var camera = Camera.Main!;
        // The bubble lies in the world and the controls lie on the screen, so its corners go
        // through the camera before the two can be compared.
        var seen = Rect.Between(
            Screen.ToUI(camera.WorldToScreen(bubble.Min)),
            Screen.ToUI(camera.WorldToScreen(bubble.Max))
        );
        Assert.True(Screen.UIRect.Contains(seen.Min) && Screen.UIRect.Contains(seen.Max));
        Assert.DoesNotContain(KeepClear.Shown, part => part.WorldRect.Overlaps(seen));
        // Guards the check above, which would pass for nothing if no controls were registered to
        // be kept clear.
        Assert.True(KeepClear.Shown.Count >= 4);
    }

    [Theory]
    [InlineData("0 1.5")]
    [InlineData("1 2.5")]
    public void SpeechKeepsOffADeathNotice(string place)
    {
        var battle = Enter(
            Level(PassType.ReachTarget),
            $"<SpawnMonster monster='{Dummy}' position='{place}' />",
            Knight,
            Archer
        );
        game.WaitUntil(() => Monsters.Count > 0);
        Monsters[0].ShowDialog("UI_Create_Welcome", 0);
        battle.RoleList[1].KillSelf();
        // The notice has to be up at this moment: late enough for the fall to be told, and early
        // enough that it has not gone again.
        game.Wait(0.8f);

        var notice = Assert.Single(Hud.Object.GetAllInChildren<UIDeathInfo>(), shown => shown.Object.ActiveInHierarchy);
        var bubble = Monsters[0].Object.GetInChildren<BaseHeadDialog>()!.backImg.Widget.WorldRect;
        var camera = Camera.Main!;
        var seen = Rect.Between(
            Screen.ToUI(camera.WorldToScreen(bubble.Min)),
            Screen.ToUI(camera.WorldToScreen(bubble.Max))
        );
        // Both rectangles are in screen units here, the bubble's having been brought over through
        // the camera just above.
        Assert.False(((Widget)notice.Object).WorldRect.Overlaps(seen));
    }

    /// <summary>
    /// A notice of the field, as a guarded chest's, rests in the top row where it fits between the level's plate and the
    /// purse, and under them where it does not, never on their stars or gold, nor on a hero's death notice there.
    /// </summary>
    [Theory]
    [InlineData("Tips_LevelNot", false)]
    [InlineData("请清理区域内的怪物", false)]
    [InlineData("请清理区域内的怪物", true)]
    public void AFieldNoticeRestsOffTheTopRowsControls(string notice, bool afterAFall)
    {
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer]);
        // The fall puts a passing notice into the same top row, so that the field notice has to
        // find room beside or below it.
        if (afterAFall)
            battle.RoleList[1].KillSelf();
        Utils.UI.OpenUItips(notice);
        game.Wait(1);

        var told = ((Widget)game.Screen<UItips>().root.Children.Single(tip => tip.ActiveInHierarchy)).WorldRect;
        // A union that adds nothing to the screen's rectangle means that the notice lies wholly
        // inside it.
        Assert.Equal(Screen.UIRect, Screen.UIRect.Union(told));
        Assert.DoesNotContain(KeepClear.Shown, part => part.WorldRect.Overlaps(told));
        // The field notice may itself be among the passing ones, and would then overlap itself, so
        // whatever belongs to the tips' own root is left out.
        Assert.DoesNotContain(
            KeepClear.PassingShown,
            part => !part.IsWithin(game.Screen<UItips>().root) && part.WorldRect.Overlaps(told)
        );
    }

    /// <summary>
    /// A notice said again while it is still up, as a guarded chest's to each hero of a band that mills round it, stays
    /// one notice, for its whole time again; another notice still gets one of its own.
    /// </summary>
    [Fact]
    public void ANoticeSaidAgainWhileItIsUpStaysOne()
    {
        Enter(Level(PassType.ReachTarget));
        // Only active tips are counted, so one that has had its time and was merely hidden does
        // not add to the number.
        var tips = () => game.Screen<UItips>().root.Children.OfType<Widget>().Count(tip => tip.ActiveInHierarchy);
        Utils.UI.OpenUItips("请清理区域内的怪物");
        game.Wait(1);
        Utils.UI.OpenUItips("请清理区域内的怪物");
        game.Wait(1);
        // Two seconds after the first telling and one after the second, there is still exactly
        // one: the repeat neither added a notice nor let the first run out.
        Assert.Equal(1, tips());

        Utils.UI.OpenUItips("UI_Create_Welcome");
        game.Wait(0.3f);
        Assert.Equal(2, tips());
        game.WaitUntil(() => tips() == 0, timeout: 5);
    }

    /// <summary>
    /// A field notice that would rest on a bubble near the top, as a guarded chest's on the brig's, stands off the
    /// bubble and its speaker, and the bubble stays where it was, whole on the screen, rather than go up against the
    /// edge under it.
    /// </summary>
    [Fact]
    public void AFieldNoticeKeepsOffABubbleWhichStaysInItsPlace()
    {
        Enter(Level(PassType.ReachTarget), $"<SpawnMonster monster='{Dummy}' position='0 4.2' />", Knight);
        game.WaitUntil(() => Monsters.Count > 0);
        var tips = () => game.Screen<UItips>().root.Children.OfType<Widget>().Where(tip => tip.ActiveInHierarchy);
        Utils.UI.OpenUItips("请清理区域内的怪物");
        game.Wait(1);
        // Where the notice rests with no bubble about. It serves below to prove that the two
        // really compete for one place.
        var alone = tips().Single().WorldRect;
        // The first notice must be gone before the same words are told again, or the second
        // telling would only prolong it where it already stands.
        game.WaitUntil(() => !tips().Any(), timeout: 5);

        var speaker = Monsters[0];
        speaker.ShowDialog("UI_Create_Welcome", 0);
        var place = speaker.Object.GetInChildren<BaseHeadDialog>()!.Object.Require<BubblePlace>();
        game.Wait(0.5f);
        var before = place.Seen;
        // A precondition of the test: if the bubble did not reach into the notice's usual place,
        // the notice would have nothing to avoid and the checks below would prove nothing.
        Assert.True(before.Overlaps(alone), $"{before} lies clear of {alone} already");

        Utils.UI.OpenUItips("请清理区域内的怪物");
        game.Wait(1);
        var told = tips().Single().WorldRect;
        var camera = Camera.Main!;
        var spoken = Rect.Between(
            Screen.ToUI(camera.WorldToScreen(place.SpeakerRect.Min)),
            Screen.ToUI(camera.WorldToScreen(place.SpeakerRect.Max))
        );
        Assert.False(told.Overlaps(place.Seen), $"{told} on {place.Seen}, {Screen.UIRect}");
        Assert.False(told.Overlaps(spoken));
        // Exact equality: it is the notice that has to give way, and the bubble may not shift at
        // all.
        Assert.Equal(before, place.Seen);
        Assert.Equal(Screen.UIRect, Screen.UIRect.Union(place.Seen));
        Assert.DoesNotContain(KeepClear.Shown, part => part.WorldRect.Overlaps(told));
    }

    /// <summary>
    /// Two notices of the field told one just after the other rise together under the top row and rest there: neither
    /// runs down the screen onto the band, nor off it, as the place that they show in keeps off the controls.
    /// </summary>
    [Fact]
    public void NoticesToldInQuickSuccessionRestTogetherUnderTheTopRow()
    {
        var battle = Enter(Level(PassType.GuardByWaves), team: [Knight, Archer]);
        var tips = () => game.Screen<UItips>().root.Children.OfType<Widget>().Where(tip => tip.ActiveInHierarchy);
        // Once the view has settled on the band.
        game.Wait(1.5f);
        Utils.UI.OpenUItips("请清理区域内的怪物");
        game.Wait(0.2f);
        // Different words from the first, since the same words would only renew the notice that is
        // up instead of adding a second.
        Utils.UI.OpenUItips("Tips_NotAchieve");

        var camera = Camera.Main!;
        // A function rather than a stored list, so that each frame compares with where the heroes
        // and the camera are at that time.
        var band = () =>
            battle.RoleList.Select(hero =>
                Rect.Between(
                    Screen.ToUI(camera.WorldToScreen(hero.SeenRect.Min)),
                    Screen.ToUI(camera.WorldToScreen(hero.SeenRect.Max))
                )
            );
        // Every frame of one second is looked at, because a notice that slid over the band and
        // came back would pass a check at the end alone.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            foreach (var told in tips().Select(tip => tip.WorldRect))
            {
                Assert.Equal(Screen.UIRect, Screen.UIRect.Union(told));
                // Risen, as each is half a second after it is told.
                if (frame >= 30)
                    Assert.False(band().Any(told.Overlaps), $"{told} lies on the band, frame {frame}.");
            }
        }
        var rested = tips().Select(tip => tip.WorldRect).ToList();
        Assert.Equal(2, rested.Count);
        // Measured from the notice's lower edge, so the whole of it has to lie within 160 units of
        // the top of the screen.
        Assert.All(rested, told => Assert.True(told.Y > Screen.UIRect.Max.Y - 160, $"{told} has left the top rows."));
        Assert.DoesNotContain(KeepClear.Shown, part => rested.Exists(part.WorldRect.Overlaps));
    }

    /// <summary>
    /// An achievement's toast and a hero's fall share the top row's gap: the fall is told first, and the toast stands
    /// out of its way until it has gone, then shows its entry for its whole time, whichever came first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAchievementsToastWaitsForAHerosFallInTheTopRow(bool toastFirst)
    {
        var battle = Enter(Level(PassType.ReachTarget), team: [Knight, Archer]);
        var finished = Utils.Table.LoadAll<DRAchievement>().First();
        if (toastFirst)
        {
            // In this case the toast is already showing when the hero falls, so it has to step
            // back; in the other it is announced during the fall's notice and has to hold off from
            // the start.
            UIAchievementTips.Announce([finished]);
            game.Wait(0.5f);
            Assert.True(game.Screen<UIAchievementTips>().Toast.ActiveInHierarchy);
        }
        battle.RoleList[1].KillSelf();
        game.Wait(0.2f);
        if (!toastFirst)
            UIAchievementTips.Announce([finished]);
        game.Wait(0.3f);

        var toast = game.Screen<UIAchievementTips>().Toast;
        // Makes sure that the fall is being told right now; otherwise a hidden toast would say
        // nothing about who gives way.
        Assert.Contains(KeepClear.PassingShown, notice => notice.Get<UIDeathInfo>() is not null);
        Assert.False(toast.ActiveInHierarchy);

        game.WaitUntil(() => toast.ActiveInHierarchy);
        Assert.DoesNotContain(KeepClear.PassingShown, notice => notice.WorldRect.Overlaps(toast.WorldRect));
        // The toast's clock counts whole seconds, so its two come to more than one from its return.
        game.Wait(0.9f);
        Assert.True(game.IsOpen<UIAchievementTips>());
    }

    [Fact]
    public void TheTimeLimitWaitsDuringAPauseAndEndsTheLevelWithoutAnOffer()
    {
        var battle = Enter(Level(PassType.ReachTarget));
        game.Click("Pause");
        // Set while paused, so no part of the two seconds can run before the check. Five seconds
        // of waiting would use them up if the clock ran on.
        battle.PassLimitTime = 2;
        game.Wait(5);
        Assert.Equal(2, battle.PassLimitTime);

        game.Click("UIBattle_ReturnBattle");
        game.WaitUntil(game.IsOpen<UIBattleFail>);
        // Running out of time is a defeat with the band still alive, so the page for failure opens
        // without a revival having been taken.
        Assert.False(battle.IsResurrection);
    }

    [Fact]
    public void EscapePausesTheBattleAndResumesIt()
    {
        Enter(Level(PassType.ReachTarget));
        game.Tap(Key.Escape);
        // The panel and the game's own pause are checked together, as either could change without
        // the other.
        game.WaitUntil(() => Hud.PausePanel.ActiveInHierarchy && ClientEntry.Base.IsGamePaused);

        game.Tap(Key.Escape);
        game.WaitUntil(() => !Hud.PausePanel.ActiveInHierarchy && !ClientEntry.Base.IsGamePaused);
    }

    [Fact]
    public void EscapeFromTheSettingsOfAPausedBattleGoesBackToThePausePanel()
    {
        Enter(Level(PassType.ReachTarget));
        game.Tap(Key.Escape);
        game.WaitUntil(() => Hud.PausePanel.ActiveInHierarchy);
        game.Click("UIBattle_Settings");
        game.WaitUntil(game.IsOpen<UISetup>);

        game.Tap(Key.Escape);
        game.WaitUntil(() => !game.IsOpen<UISetup>() && Hud.PausePanel.ActiveInHierarchy);
        // One press may close only the settings. The half second shows that it does not also reach
        // the pause panel and let the fight go on.
        game.Wait(0.5f);
        Assert.True(ClientEntry.Base.IsGamePaused);
    }

    /// <summary>
    /// Two of six is exactly a third and brings the offer; one of four is a quarter and does not.
    /// </summary>
    [Theory]
    [InlineData(6, 2, true)]
    [InlineData(4, 1, false)]
    public void AThirdOfTheTeamFallenOffersARevivalAtHalfHealth(int size, int fallen, bool offered)
    {
        var battle = Enter(Level(PassType.ReachTarget), "", [.. Enumerable.Repeat(Knight, size)]);
        // Tallies of 100, 200 and so on, 2100 in all for six heroes, so that losing any one hero's
        // share shows up in the sum.
        foreach (var (place, hero) in battle.RoleList.Index())
            hero.DamageValue = 100 * (place + 1);
        var dealt = battle.RoleList.Sum(hero => hero.DamageValue);
        Kill(battle.RoleList.TakeLast(fallen));
        game.Wait(3);
        Assert.Equal(offered, Hud.ADResurrectionBtn.Active);
        if (!offered)
            return;

        game.Click(Hud.ADResurrectionBtn);
        game.Wait(0.5f);
        game.Click("okBtn");
        game.WaitUntil(() => battle.RoleList.Count == size);
        // Half is taken in whole numbers, as in the battle. The survivors are at full health, so
        // the count gives the revived alone.
        Assert.Equal(fallen, battle.RoleList.Count(hero => hero.Hp == hero.MaxHp / 2));
        // The revived are new units, yet their tallies go on, in the team list too, even where the tally is carried
        // over only after the row is made.
        Assert.Equal(dealt, battle.RoleList.Sum(hero => hero.DamageValue));
        battle.RoleList[^1].DamageValue += 1000;
        game.Wait(0.2f);
        Assert.All(
            Hud.RoleDmgList.Object.GetAllInChildren<UIDmgStatisticsPrefab>(),
            row => Assert.Equal($"{row.data!.Data.DamageValue}", row.DmgLabel.Value)
        );

        // As many fall again as before, yet no offer comes: it is made once in a battle.
        Kill(battle.RoleList.TakeLast(fallen));
        game.Wait(3);
        Assert.False(Hud.ADResurrectionBtn.Active);
    }

    // A hero is counted among the fallen only once the body goes, a moment after the blow: one still falling when
    // the revival is taken comes back with the rest.
    [Fact]
    public void TheRevivalBringsBackAHeroStillFalling()
    {
        var battle = Enter(Level(PassType.ReachTarget), "", Knight, Knight, Knight);
        Kill(battle.RoleList.TakeLast(1));
        // One of three is a third, which is enough for the offer to come up.
        game.WaitUntil(() => Hud.ADResurrectionBtn.Active);
        // The second knight is struck only after the offer is up, so he is still falling when the
        // revival is taken.
        Kill(battle.RoleList.Skip(1).Take(1));
        game.Click(Hud.ADResurrectionBtn);
        game.Answer("okBtn");

        game.Wait(3);
        Assert.Equal(3, battle.RoleList.Count(hero => !hero.isDead));
        // Anyone left in this list would still count as fallen, though he stands on the field
        // again.
        Assert.Empty(Player.battleData.CurDeathList);
        Assert.False(Hud.ADResurrectionBtn.Active);
    }

    // The heart comes up just under the pray box whether or not the power-ups show, and they keep their place when
    // it comes, so that a click meant for one never lands on the other.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHeartAndThePowerUpsKeepTheirPlaces(bool powerUps)
    {
        // Knights together make a bond, which offers power-ups; a knight alone does not.
        int[] band = powerUps ? [Archer, Knight, Knight, Knight] : [Archer, Knight];
        var battle = Enter(Level(PassType.ReachTarget), "", band);
        Assert.Equal(powerUps, Hud.ADSpSkillPowerBtn.Active);
        // Measured before anyone falls, so that it can be compared with the place once the heart
        // is there.
        var offers = ((Widget)Hud.ADSpSkillPowerBtn).WorldRect;

        // Half the band falls, two of four or one of two, which is more than the third that the
        // offer needs.
        Kill(battle.RoleList.TakeLast(band.Length / 2));
        game.WaitUntil(() => Hud.ADResurrectionBtn.ActiveInHierarchy);
        game.Wait(0.1f);
        var (heart, pray) = (((Widget)Hud.ADResurrectionBtn).WorldRect, ((Widget)Hud.prayBox.Object).WorldRect);
        // Centres apart by half of both heights would mean that the boxes just touch, so this
        // leaves a gap of at most 8.5 units. With heights of 60 and 40, the centres may be 58.5
        // apart.
        Assert.InRange(Math.Abs(heart.Center.Y - pray.Center.Y), 0, (heart.Height + pray.Height) / 2 + 8.5f);
        if (!powerUps)
            return;
        Assert.Equal(offers, ((Widget)Hud.ADSpSkillPowerBtn).WorldRect);
        Assert.False(heart.Overlaps(offers));
    }

    [Theory]
    [InlineData("Battle_AllResurrection")]
    [InlineData("Battle_ExistBattle")]
    public void AWipedTeamGetsOneOffer(string answer)
    {
        var battle = Enter(Level(PassType.ReachTarget), "", Knight, Archer);
        Kill(battle.RoleList);
        game.WaitUntil(game.IsOpen<UILevelFailResurrection>);
        game.Click(answer);
        // True only where the revival was taken. The other answer gives the battle up, and goes
        // straight on to the wait for the defeat below.
        if (battle.AllHeroHasResurrection)
        {
            game.Wait(7);
            // Reviving a wiped band restores full health, unlike the offer during a fight, which
            // restores half.
            Assert.Equal(2, battle.RoleList.Count(hero => hero.Hp == hero.MaxHp));
            Kill(battle.RoleList);
        }

        game.WaitUntil(game.IsOpen<UIBattleFail>);
        // Whichever answer was given, the defeat page comes without the question being put a
        // second time.
        Assert.False(game.IsOpen<UILevelFailResurrection>());
    }

    // "Change the team" on a lost level opens the level's own team page, which can go back into battle, and its back
    // button returns to the level, in its chapter, rather than to the camp.
    [Fact]
    public void ChangingTheTeamAfterADefeatLeadsBackToTheLevel()
    {
        const int Marsh1 = 1009;
        var battle = game.EnterLevel(Marsh1);
        Kill(battle.RoleList);
        game.WaitUntil(game.IsOpen<UILevelFailResurrection>);
        game.Click("Battle_ExistBattle");
        game.WaitUntil(game.IsOpen<UIBattleFail>);
        game.Click("GuideFail_04");

        game.WaitForScene<ProcedureMain>();
        // The team page has to offer the way back into the fight, as it was opened for a level and
        // not from the camp.
        Assert.True(game.Screen<UIEditTeam>().GoFightBtn.ActiveInHierarchy);
        game.Tap(Key.Escape);
        game.WaitUntil(() => !game.IsOpen<UIEditTeam>());
        game.Settle();
        Assert.True(game.IsOpen<UILevelInfor>());
        Assert.False(game.IsOpen<UIGamingCareer>());
        // The chapter is found by the level that it lists, so the check holds even if the tables
        // renumber the chapters.
        var chapter = Utils.Table.LoadAll<DRChapter>().Single(row => row.LevelIds.Contains(Marsh1));
        Assert.Equal(chapter.Id, Player.gameData.ChapterID);
    }

    [Fact]
    public void EscapeOnALostLevelsPageLeavesAsItsReturnDoes()
    {
        var battle = game.EnterLevel(1009);
        Kill(battle.RoleList);
        game.WaitUntil(game.IsOpen<UILevelFailResurrection>);
        game.Click("Battle_ExistBattle");
        game.WaitUntil(game.IsOpen<UIBattleFail>);

        game.Tap(Key.Escape);
        game.WaitForScene<ProcedureMain>();
        Assert.False(game.IsOpen<UIBattleFail>());
    }

    [Fact]
    public void APlayersFirstVideoIsWaivedAndStillRevives()
    {
        Player.gameData.NoAD = false;
        var battle = Enter(Level(PassType.ReachTarget));
        Kill(battle.RoleList);
        game.WaitUntil(game.IsOpen<UILevelFailResurrection>);
        game.Click("Battle_AllResurrection");
        game.Click("UIADFree_Claim");
        // The test takes a leader standing again as the sign that the wiped band has been brought
        // back.
        game.WaitUntil(() => battle.TeamLeader is not null);
    }

    [Fact]
    public void TheRevivalsQuestionAndItsFreeTurnHoldTheFightUntilAnswered()
    {
        Player.gameData.NoAD = false;
        var battle = Enter(Level(PassType.ReachTarget), "", Knight, Knight, Knight);
        Kill(battle.RoleList.TakeLast(1));
        game.WaitUntil(() => Hud.ADResurrectionBtn.Active);

        game.Click(Hud.ADResurrectionBtn);
        game.WaitUntil(game.IsOpen<UIbox>);
        // Half a second on, the pause has to hold still, not merely at the moment when the
        // question opens.
        game.Wait(0.5f);
        Assert.True(ClientEntry.Base.IsGamePaused);

        game.Click("okBtn");
        game.WaitUntil(game.IsOpen<UIADFree>);
        // The question closes and the free-turn page opens in its place; the fight must not run
        // between the two.
        Assert.True(ClientEntry.Base.IsGamePaused);

        game.Click("UIADFree_Claim");
        game.WaitUntil(() => battle.RoleList.Count == 3);
        Assert.False(ClientEntry.Base.IsGamePaused);
    }

    [Fact]
    public void AScrollKeyCastsWithinItsCooldownAndLimitAndOnlyWhileItsButtonShows()
    {
        var (battle, scroll) = EnterWithAScroll();
        var button = Hud.LeaderSkillButtons[0];

        // Tells the screen that the leader has taken a vehicle, which takes the scroll buttons
        // away. The key pressed meanwhile must not start a cooldown, nor must the second slot's
        // key, as that slot holds no scroll.
        battle.OnDriveVehicleEvent?.Invoke(true, 0);
        game.Tap(Key.Digit1);
        battle.OnDriveVehicleEvent?.Invoke(false, 0);
        game.Tap(Key.Digit2);
        Assert.False(button.cdCtrl.IsCD);

        // Each pass casts once and tries again a second later. With a limit of 3, the second tries
        // are refused for the cooldown with 2 and 1 left, and for want of uses with 0 left.
        for (var left = scroll.LimitCount - 1; left >= 0; left--)
        {
            game.Tap(Key.Digit1);
            game.Wait(1);
            game.Tap(Key.Digit1);
            game.WaitUntil(() => game.Sees(left > 0 ? "UIBattle_ScrollInCD" : "UIBattle_ScrollNotEnough"));
            Assert.Equal($"{left}", button.ItemCountLabel.Value);
            // Ends the cooldown by hand, so that the next pass can cast at once.
            button.cdCtrl.End();
        }
    }

    [Fact]
    public void OnlyAScrollSlotThatHoldsAScrollIsAControlTheFieldIsKeptClearOf()
    {
        EnterWithAScroll();
        game.Step();

        // The helper fills the first slot and leaves the other two empty, so just the first may
        // claim room on the screen.
        Assert.Equal(
            [true, false, false],
            Hud.LeaderSkillButtons.Select(button => KeepClear.Shown.Any(part => part.IsWithin(button.Object)))
        );
    }

    [Fact]
    public void TheBandsFallTakesTheBattlesKeys()
    {
        var (battle, _) = EnterWithAScroll();
        Kill(battle.RoleList);
        game.WaitUntil(game.IsOpen<UILevelFailResurrection>);

        // A scroll key and an action key are tried while the revival question is up. Neither may
        // bring a message about the missing leader or start a cooldown behind the page.
        game.Tap(Key.Digit1);
        game.Tap(Key.F);
        game.Wait(0.5f);
        Assert.False(game.Sees(Utils.StringKey.Tips.CaptainIsNothing));
        Assert.False(Hud.LeaderSkillButtons[0].cdCtrl.IsCD);
    }

    [Fact]
    public void TheSprintGaugeEmptiesIn600FramesAndNeedsASecondsWorthToWorkAgain()
    {
        Enter(Level(PassType.ReachTarget));
        var gauge = Hud.InteractiveBtn.energyCtrl;
        gauge.Touch(true);
        // The checks stand five frames either side of the limits: still working at 595 held, held
        // on to 605, still refused 115 frames after release, and working again at 125.
        game.Step(595);
        Assert.True(gauge.Effective);
        game.Step(10);
        gauge.Touch(false);
        game.Step(115);
        Assert.False(gauge.Effective);
        game.Step(10);
        Assert.True(gauge.Effective);
    }

    [Fact]
    public void ABondOffersPowerUpsAndBreaksTenSecondsAfterItsHeroesFall()
    {
        var battle = Enter(Level(PassType.ReachTarget), "", Archer, Knight, Knight, Knight);
        var bond = Hud.specalSkillGroup.skillItemList[0];
        Assert.True(bond.Object.Active);

        game.Click(Hud.ADSpSkillPowerBtn);
        game.Click("Battle_PowerInActived");
        // The offer taken is the first in the battle's list, and its passive has to be the one now
        // in force, with no other beside it.
        Assert.Equal([battle.SpSkillADAddList[0].passiveID], battle.ActiveSpSkillADPower);
        game.Screen<UILevelBeginADPower>().CloseSelf();

        // The archer is left alive, so that the band is not wiped and the battle goes on while the
        // bond runs out.
        Kill(battle.RoleList.Where(hero => hero.data.Table.Id == Knight));
        // The ten seconds are a lower bound; the time that the bodies take to go comes on top,
        // which is why up to 14 is allowed.
        Assert.InRange(game.WaitUntil(() => !bond.Object.Active, timeout: 15), 10, 14);
    }

    [Fact]
    public void LeavingByThePausePanelAsksFirstAndKeepsWhatWasPickedUp()
    {
        var gold = Player.Gold;
        Enter(Level(PassType.ReachTarget)).AddGoldValue(50);
        game.Click("Pause");
        game.Click("UIBattle_ExistLevel");
        game.Answer("closeBtn");
        game.Wait(1);
        Assert.True(Hud.PausePanel.Active && ClientEntry.Base.IsGamePaused && !game.IsOpen<UISelectLevel>());

        // Nor does a click beside the question let the fight run on behind the pause panel.
        game.Click("UIBattle_ExistLevel");
        // The result is not needed: asking for the question's screen makes sure that it is up
        // before the click beside it.
        game.Screen<UIbox>();
        game.Wait(0.5f);
        game.Click(new Vector2(-630, -350));
        game.Wait(1);
        Assert.True(!game.IsOpen<UIbox>() && Hud.PausePanel.Active && ClientEntry.Base.IsGamePaused);

        game.Click("UIBattle_ExistLevel");
        game.Answer("okBtn");
        game.WaitUntil(game.IsOpen<UISelectLevel>);
        // The game is started anew before the gold is compared, which proves that it was saved and
        // not just held in memory.
        game.Relaunch().EnterHome();
        Assert.Equal(gold + 50, Player.Gold);
    }

    [Fact]
    public void ATraderSellsItsStockAndNothingOnCredit()
    {
        const int Gold = 10004,
            Book = 10011;
        Enter(Level(PassType.ReachTarget));
        // Takes the purse down to nothing, so the first attempt to buy has to be refused.
        Player.ReduceGold(Player.Gold);
        var stall = new DRLevelExchangePoint
        {
            CommodityIDList = [Book],
            CommodityCountList = [2],
            CostIDList = [Gold],
            CostCountList = [10],
        };
        var books = Player.GetItemCount(Book);
        game.Open<UIExchangePointShop>(new Utils.UIParameter.UIExchangePointShop { ExChangeTable = stall });

        game.Click("Buy");
        Assert.True(game.Sees("Tips_ExchangeItemDeficiency"));
        // Enough for three books at 10 each while the stall has two. The stock ends the buying,
        // not the purse, and 35 less 20 leaves 15.
        Player.AddGold(35);
        game.Click("Buy");
        game.Click("Buy");
        Assert.Equal((15, books + 2), (Player.Gold, Player.GetItemCount(Book)));
        Assert.True(game.Sees("Shop_SoldOut"));
    }

    [Fact]
    public void AnAltarRefusesWhatItCannotGive()
    {
        Enter(Level(PassType.ReachTarget));
        List<(bool, int)> answers = [];
        // No use has been spent today, so the refusal comes from there being no fallen hero to
        // bring back.
        Pray(AltarType.Rresurrection, usesToday: 0);
        game.Click("FreeBtn");
        // Here the uses are spent, three of three, so the button must not answer either.
        Pray(AltarType.Hp, usesToday: 3);
        game.Click("ADBtn");
        Assert.Empty(answers);

        Pray(AltarType.Summon, usesToday: 2);
        game.Click("UIAltar_Prize2");
        game.Click("ADBtn");
        // The one answer carries false, as it was not the free button, and the number of the prize
        // chosen. The list was empty until now, so neither refusal got through.
        Assert.Equal([(false, 2)], answers);

        void Pray(AltarType kind, int usesToday)
        {
            // Any box still open from the last call is removed and a frame is run, so that the
            // clicks that follow meet the new box.
            Utils.UI.DeleteUI(Const.Path.PrefabUI.UIAltarMsgBox);
            game.Step();
            game.Open<UIAltarMsgBox>(
                new Utils.UIParameter.UIAltarMsgBox
                {
                    altarType = kind,
                    Count = usesToday,
                    CountLimit = 3,
                    OnClickOKEvent = (free, choice) => answers.Add((free, choice)),
                }
            );
        }
    }

    [Fact]
    public void AMolePaysOnceAndTheNextWaitsFromTheHit()
    {
        var panel = Template.Load("Entities/MiniGame/PokeAMole").Instantiate(game.Screen<UIMain>().Object);
        var moles = panel.Require<PokeAMole>().MoleList;
        var gold = Player.Gold;
        // The first mole comes up about three seconds after the panel is made.
        Assert.InRange(game.WaitUntil(() => moles.Exists(IsUp)), 2.9f, 3.1f);

        var mole = moles.Single(IsUp);
        mole.OnClickMole();
        // A second hit on the same mole, before any frame has run, must not pay again.
        mole.OnClickMole();
        Assert.Equal(gold + 1, Player.Gold);
        game.Wait(1);
        // One second has passed since the hit and about two more follow: the next mole comes three
        // seconds after the hit.
        Assert.InRange(game.WaitUntil(() => moles.Exists(IsUp)), 1.9f, 2.1f);

        static bool IsUp(MoleItem mole) => mole.moleAnim.Object.Active;
    }

    (Combat.Scene.Battle, DRMagicScrollSkill) EnterWithAScroll()
    {
        var scroll = Utils.Table.LoadAll<DRMagicScrollSkill>().First();
        // Marks the leader-skill guide as done and fills the first slot. Both have to come before
        // the level is entered, as the battle screen is opened with it.
        Player.SkillLeaerGuide = true;
        Player.UpdateLeaderSkillSlot(0, scroll.Id, IsSecret: false);
        return (Enter(Level(PassType.ReachTarget)), scroll);
    }
}
