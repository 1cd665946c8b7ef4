/*
 * Checks what players see of units and scenery: skeletons, flashes, pooled effects, head bars,
 * floating numbers and names. Small behaviours are built from XML through Place, units come from
 * the arena, and the game clock is then moved on before the result is read. The tests of crowded
 * heads hold units still with Pinned, which sets positions at the end of each frame, and keep
 * their bars in sight with StepShowingBars. Handlers of FrameEnded run in the order they were
 * added, so a test that reads a frame as drawn must subscribe before it pins.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Tests;

/// <summary>The small behaviours that units, effects and props wear.</summary>
public sealed class UnitLookTests : ArenaTest
{
    /// <remarks>The goblin wears the monsters' body: top 1.1, chest 0.45, reach 0.5.</remarks>
    [Fact]
    public void ABodysPartsAndTheFrontOfItsBlowsLieWhereItsFigurePutsThem()
    {
        var monster = arena.Monster(0, 0);
        var figure = monster.SpineAnim!.Object;
        var scale = figure.LocalScale.Y;
        // The height of a part is multiplied by the figure's vertical scale. The feet, and the
        // enum's closing Count, give the unit's own origin.
        Assert.Equal(new Vector3(0, 1.1f * scale, 0), monster.GetNodeLocalPosition((int)ActorBase.PartNode.Up));
        Assert.Equal(new Vector3(0, 0.45f * scale, 0), monster.GetNodeLocalPosition((int)ActorBase.PartNode.Middle));
        Assert.Equal(Vector3.Zero, monster.GetNodeLocalPosition((int)ActorBase.PartNode.Down));
        Assert.Equal(Vector3.Zero, monster.GetNodeLocalPosition((int)ActorBase.PartNode.Count));

        foreach (var facing in (ReadOnlySpan<float>)[1, -1])
        {
            // A negative x scale mirrors the unit. The expected points go through the figure's own
            // transform, so they turn with it, and the front must change sides.
            monster.Object.LocalScale = new(facing, 1, 1);
            var front = monster.GetSkillIndexNodePosition(0);
            Assert.InRange(Vector3.Distance(figure.ToWorld(new Vector3(0.5f, 0.45f, 0)), front), 0, 1e-5f);
            Assert.Equal(Math.Sign(facing), Math.Sign(front.X - monster.Position.X));
            // Index 2 gives the figure's origin at the feet, whichever way it faces.
            Assert.InRange(
                Vector3.Distance(figure.ToWorld(Vector3.Zero), monster.GetSkillIndexNodePosition(2)),
                0,
                1e-5f
            );
        }
    }

    [Fact]
    public void OnlyHeroesCarryTheRushUnderTheirFeet()
    {
        var (hero, monster) = (arena.Hero(0, 0), arena.Monster(3, 0));
        hero.ShowMoveSpeedUpEffect(true);
        monster.ShowMoveSpeedUpEffect(true);
        Assert.True(hero.Object.Child("ActorSortRoot/SpeedUpEff")?.Active);
        // The monster must not have the object at all, not merely have it switched off.
        Assert.Null(monster.Object.Child("ActorSortRoot/SpeedUpEff"));
    }

    [Fact]
    public void ASequenceShowsItsFramesOnceAndAgainOnRestart()
    {
        var sequence = Place<SequenceAnimation>(
            """<SpriteRenderer><With.SequenceAnimation sequenceImages="Unit/bleeding Unit/burning Unit/miss" /></SpriteRenderer>"""
        );
        var renderer = sequence.Object.Require<SpriteRenderer>();
        // A quarter of a second falls within the second of the three frames. By 0.65 seconds all
        // have been shown and the renderer is left without a sprite.
        game.Wait(0.25f);
        Assert.Same(sequence.SequenceImages[1], renderer.Sprite);
        game.Wait(0.4f);
        Assert.Null(renderer.Sprite);
        sequence.ReStart();
        game.WaitUntil(() => renderer.Sprite == sequence.SequenceImages[0], 0.2f);
    }

    [Fact]
    public void OneShotSkeletonsHideAtTheirEndAndComeBackOnDemand()
    {
        const string Swing = """<Skeleton figure="Lever" clip="off_on" loop="false" />""";
        var effect = Place<SpineEffect>($"<SpineEffect>{Swing}</SpineEffect>");
        var streak = Place<ActorKnifeLight>($"<ActorKnifeLight>{Swing}</ActorKnifeLight>");
        // Only the skeleton inside is expected to hide, so it is held here and not looked up again
        // while switched off.
        SceneObject[] figures = [effect.Object.Children[0], streak.Object.Children[0]];
        // The second round shows that a figure hidden at the end of its clip comes back when
        // asked.
        for (var round = 0; round < 2; round++)
        {
            effect.ReStart();
            streak.Play(1, Vector2.UnitY);
            // The clip is still running after 0.2 seconds and over by 0.5.
            game.Wait(0.2f);
            Assert.All(figures, figure => Assert.True(figure.Active));
            game.Wait(0.3f);
            Assert.All(figures, figure => Assert.False(figure.Active));
        }
        // The streak was aimed along the y axis, which turns it by 90 degrees.
        Assert.Equal(90, streak.Object.LocalAngle, 0.01f);
    }

    [Fact]
    public void OnlyTheLastCallerHearsOfAClipsEndAndShowingAgainReplaysIt()
    {
        var player = Place<SpineAnimation>("""<Skeleton figure="Lever" view="SpineAnimation AutoReplayAnimation" />""");
        List<string> heard = [];
        // This clip is replaced before it can end, so its callback must stay silent.
        player.Play("on_off", _ => heard.Add("stale"));
        player.Play("off_on", heard.Add);
        game.Wait(1);
        // Switching the object off and on plays the last clip again with the same callback, which
        // is why one name is heard twice.
        player.Object.Active = false;
        player.Object.Active = true;
        game.Wait(1);
        Assert.Equal(["off_on", "off_on"], heard);
    }

    [Fact]
    public void AUnitWhitensAtEveryBlowAndClearsAfterEach()
    {
        var monster = arena.Monster(2, 0);
        var figure = monster.SpineAnim!;
        for (var blow = 0; blow < 2; blow++)
        {
            monster.HurtChangeFillColor();
            // The flash climbs past 0.6 before it fades, and both must happen again for the second
            // blow.
            game.WaitUntil(() => figure.Flash > 0.6f, 0.2f);
            game.WaitUntil(() => figure.Flash == 0, 0.2f);
        }

        // A blow in the middle of a flash begins it again.
        monster.HurtChangeFillColor();
        game.Wait(0.05f);
        monster.HurtChangeFillColor();
        game.Step();
        // One step after the second blow the flash is low again. A value near the peak would mean
        // that the first flash had simply gone on.
        Assert.InRange(figure.Flash, 0.01f, 0.5f);
    }

    [Fact]
    public void AnEntityOfFixedActionsPlaysFacesAndRecoversFromAHit()
    {
        var skeleton = Place<Skeleton>("""<Object><Skeleton figure="Lever" /></Object>""");
        skeleton.Figure = OneBone("root");
        var puppet = SceneObject.Create("Puppet");
        // Switched on only once its skeleton is set, so that nothing run on activation finds it
        // without one.
        puppet.Active = false;
        var entity = puppet.Add<Dummy>();
        entity.SpineAnim = skeleton;
        puppet.Active = true;

        entity.ActionType = SkeletonBase.ActType.die;
        entity.ToLeft();
        entity.HurtShake();
        // The figure's only clip lasts 0.3 seconds: at 0.2 it is still playing and the tint of the
        // hit is on, at 0.7 both are over.
        game.Wait(0.2f);
        // Facing left shows as a negative x scale on the skeleton.
        Assert.True(entity.IsPlaying && skeleton.Color != Color.White && skeleton.Object.LocalScale.X < 0);
        game.Wait(0.5f);
        Assert.True(!entity.IsPlaying && entity.IsAnimationComplete && skeleton.Color == Color.White);
    }

    [Fact]
    public void TheAttachmentToolHandsOneFigureTheWeaponOfAnother()
    {
        var tool = Place<SpineAttachmentTest>(
            """<SpineAttachmentTest><Skeleton field="skeAnim" figure="Lever" /><Skeleton field="ChangeSkin" figure="Lever" /></SpineAttachmentTest>"""
        );
        // This figure's bone starts without a sprite, so the one found on it at the end can only
        // have come from the other figure.
        tool.skeAnim.Figure = OneBone("gongjian");
        tool.ChangeSkin.Figure = OneBone("wuqi", Figure.Load("Lever").Sprites[0]);
        game.Click("Test");
        // The check is for the same object, so it also relies on Figure.Load giving the same
        // sprite each time.
        Assert.Same(Figure.Load("Lever").Sprites[0], tool.skeAnim.Puppet.SpriteOn("gongjian"));
    }

    [Fact]
    public void SceneryBlinksSpinsAndMirrorsWithItsParent()
    {
        var blinker = Place<ObjectShowHide>(
            """
            <ObjectShowHide showTime="0.5">
              <Object field="TargetObject" /><RotationObject speed="40" /><FlipConstraint scale="2" />
            </ObjectShowHide>
            """
        );
        var (spinner, mirrored) = (blinker.Object.Children[1], blinker.Object.Children[2]);
        game.Step();
        // WaitUntil returns the time it took. The target stays hidden for one second, then shows
        // for the half second given in showTime.
        Assert.Equal(1, game.WaitUntil(() => blinker.TargetObject.Active), 0.05f);
        Assert.Equal(0.5f, game.WaitUntil(() => !blinker.TargetObject.Active), 0.05f);
        // About 1.5 seconds have passed by now, at 40 degrees a second.
        Assert.Equal(60, spinner.LocalAngle, 3f);

        // The child takes the sign of its parent and keeps its own size of 2.
        blinker.Object.LocalScale = new(-1, 1, 1);
        game.Step();
        Assert.Equal(-2, mirrored.LocalScale.X);
    }

    [Fact]
    public void SceneryFadesForTheLeaderAloneAndIsSortedAgainstTheTeam()
    {
        var leader = arena.Hero(1, 1);
        // This hero stands in the middle of the tree's trigger, which must leave the tree opaque
        // because he does not lead.
        arena.Hero(6, 1);
        var tree = Place<SpriteRenderer>(
            """
            <SpriteRenderer view="AutoLayering" position="6 1" order="3">
              <With.CircleCollider isTrigger="true" radius="2" />
              <With.ObjectTransparent enterAlpha="0.25" />
            </SpriteRenderer>
            """
        );
        game.Wait(0.1f);
        Assert.Equal(1, tree.Color.A);
        // One unit from the tree, inside its radius of 2.
        leader.Transfer(new(5, 1, 0));
        game.Wait(0.1f);
        Assert.Equal(0.25f, tree.Color.A);

        // Far below the team, the tree is sorted in front of everyone, with its own order of 3
        // still added on top. The leader is no longer within its trigger, so it is opaque again.
        tree.Object.Position = new(6, -40, 0);
        game.Wait(0.1f);
        Assert.Equal((1, short.MaxValue + 3), (tree.Color.A, tree.Order));
    }

    [Fact]
    public void TheSmallMapPlacesItsMarkersByShareOfTheScene()
    {
        var map = Place<MipMap>(
            """
            <MipMap>
              <Object field="playerTrans" position="35.27 0" /><Object field="monsterTrans" position="0 3.85" />
              <Widget field="mipMapImage" size="200 100"><Widget field="playerImage" /><Widget field="monsterImage" /></Widget>
            </MipMap>
            """
        );
        game.Step(2);
        // A place of 35.27 across comes out as the full 200 of the image's width, and 3.85 up as
        // 50, half of its height.
        Assert.Equal(200, map.playerImage.At.X, 0.1f);
        Assert.Equal(50, map.monsterImage.LocalPosition.Y, 0.1f);
    }

    [Fact]
    public void TheDevelopersBehavioursSayWhatTheyFind()
    {
        // Made before anything is placed, so that it catches the lines written while the
        // behaviours start.
        var lines = new LogLines();
        // The two animation behaviours sit on an object without a MeshRenderer, and the error they
        // log is expected here.
        game.ExpectError(
            "no MeshRenderer",
            () =>
            {
                Place<Sort>("""<Sort view="MaterialAnimation uvAnimation" />""");
                game.Step();
            }
        );
        arena.Monster(1, 1, new() { Attack = 12 }).DebugAttribute();
        Assert.Contains("3 6 7 9 11 12 17 26 34 40 ", lines);
        Assert.Contains("Attack -> 12", lines);

        int[] values = [5, 1, 4, 2, 3];
        // Sorts the array in place.
        Sort.ShellSort(values);
        Assert.Equal([1, 2, 3, 4, 5], values);
    }

    [Fact]
    public void APooledObjectPutsItselfAwayAndIsUsedAgain()
    {
        var template = Place<AutoDestory>("""<AutoDestory name="Puff" pool="true" time="0.5" />""");
        var pool = SceneObject.Create("Pool").Add<SceneObjectPool>();
        var puff = pool.Get(template, Vector3.One);
        Assert.Equal(0.5f, game.WaitUntil(() => !puff.Object.ActiveInHierarchy), 0.05f);
        // The pool must hand back the instance that put itself away, not build another.
        Assert.Same(puff, pool.Get(template, Vector3.One));
    }

    [Fact]
    public void TheBattlePoolServesBulletsAndSplashesAndTakesThemBack()
    {
        var pool = Place<BattlePool>(
            """
            <Object>
              <AutoDestory id="hit" name="Hit" pool="true" time="0.3" />
              <AutoDestory id="blood" name="Blood" pool="true" time="0.3" />
              <AutoDestory id="bullet" name="Bullet" pool="true" time="0.3" />
              <BattlePool HitEffect="#hit" BloodEffect="#blood" Bullet="#bullet" />
            </Object>
            """
        );
        SceneObject.Create("Pool").Add<SceneObjectPool>();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);
        // Without a parent, the bullet is placed under the pool's own object, while the blood
        // below goes under the wound it is given.
        var bullet = pool.GetBullet(new(2, 3, 0), turn, null);
        var hit = pool.GetHitEffect(null);
        var wound = SceneObject.Create("Wound");
        Assert.Equal((new Vector3(2, 3, 0), turn, pool.Object), (bullet.Position, bullet.Rotation, bullet.Parent));
        Assert.Equal(wound, pool.GetBloodEffect(wound).Parent);

        // Longer than the 0.3 seconds each effect lives, so all are back by now and the next
        // requests must return the same objects.
        game.Wait(0.4f);
        Assert.False(bullet.ActiveInHierarchy);
        Assert.Same(bullet, pool.GetBullet(Vector3.Zero, Quaternion.Identity, null));
        Assert.Same(hit, pool.GetHitEffect(null));
    }

    [Fact]
    public void ACorpseKeepsOneStainSettlesAndGoes()
    {
        var corpse = Place<Zombie_Corpse>(
            """
            <Zombie_Corpse brokenProbability="100" brokenForce="9">
              <Object name="Broken"><Body /></Object>
              <Object name="Blood"><Object /><Object /><Object /></Object>
            </Zombie_Corpse>
            """
        ).Object;
        // After two seconds the corpse has settled: one of its three stains is left and the
        // physics bodies are gone.
        game.Wait(2.1f);
        Assert.Equal(1, corpse.Child("Blood")?.Children.Count);
        Assert.Empty(corpse.GetAllInChildren<Body>());
        // With the 2.1 seconds already waited, the corpse lasts ten in all.
        Assert.Equal(7.9f, game.WaitUntil(() => corpse.IsRemoved), 0.1f);
    }

    /// <summary>
    /// A weight of 0 keeps the first item from coming up, so 0 and 99 lead to the second, worth 20.
    /// With both at 0 nothing can be rolled, the prop is removed and IfAlive turns it into null.
    /// </summary>
    [Theory]
    [InlineData("0 99", 20)]
    [InlineData("0 0", null)]
    public void APropBecomesWhatItRollsOrNothing(string weights, int? value)
    {
        var prop = Place<GainProp>(
            $"""<GainProp itemList="Unit/bleeding Unit/burning" valueList="10 20" probabilityList="{weights}" />"""
        );
        game.Wait(0.3f);
        Assert.Equal(value, prop.IfAlive()?.ResultValue);
    }

    [Fact]
    public void APropShowsItsPictureAndAnExperienceBarItsTwoShares()
    {
        var picture = Place<SpriteRenderer>(
            """<GetProps _Sprite="Unit/miss"><Object name="Information"><SpriteRenderer name="Props" /></Object></GetProps>"""
        );
        var bar = Place<ExperienceScrollbar>(
            """<ExperienceScrollbar><HeadGaugeBar field="_OriginalScrollbar" color="#fff" /><HeadGaugeBar field="_GreenScrollbar" color="#0f0" /></ExperienceScrollbar>"""
        );
        // 60 of the 100 needed makes the green share 0.6. More was added than is now owned, 60
        // against 50, so the other bar stands at 0.
        bar.SetValue(own: 50, needed: 100, change: 60, added: 60);
        game.Step();
        Assert.NotNull(picture.Sprite);
        Assert.Equal((0, 0.6f), (bar._OriginalScrollbar.Portion, bar._GreenScrollbar.Portion));
    }

    [Fact]
    public void AHeadFollowsHealthShieldAndEnergyAndHidesWhenNothingHappens()
    {
        // The skill's cost of 40 is what the energy bar measures against, so 30 fills three
        // quarters of it.
        var hero = arena.Hero(1, 1, new() { SkillList = [arena.Add(new DRSkill { ReleaseEnergy = 40 })] });
        var bars = hero.HeadCtrl?.heroHp;
        Assert.NotNull(bars);
        hero.HurtDmg(500, DmgType.Normal);
        hero.AddShield(300, tips: true);
        hero.HurtDmg(50, DmgType.Normal);
        hero.AddEnergy(30, text: true);

        // Health is 500 of 1000. The shield took the blow of 50, and what remains of it, 250, is
        // shown as a share of the hero's full health.
        Assert.Equal((0.5f, 0.25f, 0.75f), (bars.HpBar?.Value, bars.ShieldBar?.Value, bars.EnergyBar?.Portion));
        Assert.Equal(
            ["500", "50", "30"],
            hero.HeadCtrl!.Object.GetAllInChildren<HeadDmgItem>().Select(item => item.dmgLabel.Value)
        );
        // The head hides by itself two seconds after the last change.
        Assert.Equal(2, game.WaitUntil(() => !bars.Object.Active), 0.1f);
    }

    [Fact]
    public void AMonsterWearsTheHeadOfOneThatLeftAsANewHeadWouldBe()
    {
        var name = TableRows.Expect<DRMonster>(1101).Name;
        // The first monster is given a bit of everything that marks a head: a name, a summoner's
        // time, size, elements, a critical hit, experience and a dialog that is still running.
        // None of it may be seen on the next wearer.
        var first = arena.Monster(-10, 0, new DRMonster { ShowName = true, Name = name });
        var head = first.HeadCtrl!;
        first.SetSummonActor(10, real: false);
        first.SetSize(1.5f);
        ShowElements(first, ElementType.Fire, ElementType.Ice);
        first.HurtDmg(40, DmgType.Crit);
        first.ShowExp(5);
        var heard = 0;
        first.ShowDialog(name, 1, () => heard++);
        game.Wait(0.2f);
        first.DestroyMonster();
        game.Step(2);
        // The head goes to the pool when its monster is destroyed.
        Assert.Equal(1, HeadPool.Count);

        // The order matters: this monster takes the one head in the pool, and the next finds none
        // and gets a new one to compare with.
        var second = arena.Monster(-10, 0);
        var fresh = arena.Monster(10, 0);
        Assert.Same(head, second.HeadCtrl);
        Assert.NotSame(head, fresh.HeadCtrl);
        Assert.Null(first.HeadCtrl);
        foreach (var monster in new[] { second, fresh })
        {
            ShowElements(monster, ElementType.Wind);
            monster.HurtDmg(10, DmgType.Normal);
        }
        game.Wait(0.2f);
        // Compared twice, once while the numbers are in the air and again after three seconds,
        // when a timer left over from the first monster would have shown itself.
        Assert.Equal(Shown(fresh.HeadCtrl!), Shown(head));
        game.Wait(3);
        Assert.Equal(Shown(fresh.HeadCtrl!), Shown(head));
        // The dialog was cut short by the monster's end. Its callback must not fire later, though
        // its one second is long past.
        Assert.Equal(0, heard);

        static void ShowElements(Monster monster, params ElementType[] types) =>
            monster.HeadCtrl!.elementCtrl!.UpdateElement([
                .. types.Select(type => new ActorBase.Element(type, null, 0)),
            ]);
    }

    /// <summary>What a head shows: each object in sight, where it lies, and its words, values and pictures.</summary>
    static List<string> Shown(BaseHeadContrl head)
    {
        var lines = new List<string>();
        Walk(head.Object, "");
        return lines;

        void Walk(SceneObject obj, string path)
        {
            // A hidden object leaves out everything beneath it as well.
            if (!obj.ActiveInHierarchy)
                return;
            // Numbers drift at random.
            var isNumber = path.StartsWith("/numberLayer/", StringComparison.Ordinal);
            lines.Add(isNumber ? path : $"{path} {obj.LocalPosition} {obj.LocalScale}");
            foreach (var behaviour in obj.Behaviours)
            {
                // Behaviours without a case of their own are listed by type and by whether they
                // are enabled, so a leftover one still makes the lists differ.
                lines.Add(
                    behaviour switch
                    {
                        Text text => $"{path} text {text.Value} {text.Color}",
                        Image image => $"{path} image {image.Sprite?.Name} {image.Color} {image.Fill}",
                        Slider slider => $"{path} slider {slider.Value}",
                        ScrollBar bar => $"{path} bar {bar.Portion}",
                        _ => $"{path} {behaviour.GetType().Name} {behaviour.Enabled}",
                    }
                );
            }
            // Children are walked in their order, so two heads match only if their children are
            // arranged alike.
            foreach (var child in obj.Children)
                Walk(child, $"{path}/{child.Name}");
        }
    }

    /// <summary>
    /// Each hit of a kind adds to the number of that kind over its unit while that number is in the air; a hit of
    /// another kind has a number of its own, and none of the numbers over a melee lies on another.
    /// </summary>
    [Fact]
    public void HitsOfAKindAddUpOverTheirUnitAndTheNumbersOfAMeleeRiseApart()
    {
        Role[] clump = [arena.Hero(1, 1, new()), arena.Hero(1.1f, 1, new()), arena.Hero(1, 1.1f, new())];
        foreach (var hero in clump)
        {
            // 232 and 29 are of one kind and become 261, while the critical 77 keeps a number to
            // itself.
            hero.HurtDmg(232, DmgType.Normal);
            hero.HurtDmg(29, DmgType.Normal);
            game.Wait(0.1f);
            hero.HurtDmg(77, DmgType.Crit);
            hero.HurtDmg(7, DmgType.Bleeding);
        }
        game.Wait(0.5f);
        // The first number is still in the air half a second later, so 9 more makes it 270. The
        // other two heroes stay at 261.
        clump[0].HurtDmg(9, DmgType.Normal);
        game.Step();

        Assert.Equal(["270", "77"], Floating(clump[0]).Take(2));
        Assert.All(clump[1..], hero => Assert.Equal(["261", "77"], Floating(hero).Take(2)));
        var numbers = World.FindAll<HeadDmgItem>().Select(number => ((Widget)number.Object).WorldRect).ToList();
        // Each number is compared only with those after it, which covers every pair once and never
        // a number with itself.
        Assert.All(numbers.Index(), one => Assert.DoesNotContain(numbers.Skip(one.Index + 1), one.Item.Overlaps));

        game.Wait(2);
        Assert.Empty(Floating(clump[0]));
        // The old number is gone by now, so the count starts again from 9 and not from 279.
        clump[0].HurtDmg(9, DmgType.Normal);
        Assert.Equal(["9"], Floating(clump[0]));

        static IEnumerable<string> Floating(Role hero) =>
            hero.HeadCtrl!.Object.GetAllInChildren<HeadDmgItem>().Select(number => number.dmgLabel.Value);
    }

    /// <summary>
    /// The shield over a hero in the band's care, who stands just in front of a named boss where the boss's name would
    /// lie across it: the two marks part, and each stays readable.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.1f)]
    [InlineData(-0.4f, 0.02f)]
    public void TheShieldOfAHeroInTheBandsCareKeepsOffABosssName(float across, float behind)
    {
        arena.Hero(-3, 0, new());
        var guarded = arena.Hero(0, 0, new());
        // Puts the shield over this hero's head, the mark whose place is measured below.
        guarded.HeadCtrl!.ShowGuardTag();
        var boss = arena.Monster(3, 0, new() { Name = "Monster_GoblinChief", ShowName = true });
        game.Wait(1);

        // Held where the boss's name, resting, would lie across the shield.
        var stand = guarded.Position;
        var spot = stand + new Vector3(across, behind, 0);
        // Set again at the end of every frame, because the two would otherwise walk or be pushed
        // apart and the marks would have no reason to meet.
        game.FrameEnded += () => (guarded.Object.Position, boss.Object.Position) = (stand, spot);
        game.Wait(1);

        // Single also demands that exactly one tag is in sight.
        var shield = guarded.HeadCtrl.TagRoot.Children.OfType<Widget>().Single(tag => tag.ActiveInHierarchy).WorldRect;
        var name = boss.HeadCtrl!.MarkRect!.Value;
        Assert.False(shield.Overlaps(name), $"The shield at {shield} lies on the boss's name at {name}.");
    }

    /// <summary>
    /// A named boss in a clump with the band and its leader, hit all round: through every frame no number flies over
    /// the boss's name or the leader's crown, and once the bars have stacked none lies on either.
    /// </summary>
    [Fact]
    public void NamesAndTheCrownStayReadableThroughAClump()
    {
        var leader = arena.Hero(0, 0, new());
        var boss = arena.Monster(
            0.2f,
            0.3f,
            new()
            {
                Name = "Monster_GoblinChief",
                ShowName = true,
                Durable = 20,
            }
        );
        ActorBase[] clump =
        [
            leader,
            boss,
            arena.Hero(0.3f, 0.05f, new()),
            arena.Hero(-0.25f, 0.15f, new()),
            arena.Hero(0.05f, -0.2f, new()),
            arena.Monster(-0.3f, 0.35f, new()),
            arena.Monster(0.5f, 0.2f, new()),
            arena.Monster(0.1f, 0.5f, new()),
        ];
        BaseHeadContrl[] marked = [leader.HeadCtrl!, boss.HeadCtrl!];

        for (var frame = 0; frame < 90; frame++)
        {
            // Every tenth frame hurts all of them, by turns with a critical and a normal hit, so
            // new numbers keep rising among the old.
            if (frame % 10 == 0)
                Array.ForEach(clump, unit => unit.HurtDmg(20 + frame, frame % 20 == 0 ? DmgType.Crit : DmgType.Normal));
            game.Step();
            // Evaluated only inside the check below, after the step. A hidden mark throws, since a
            // name that is not shown would pass for one that nothing covers.
            var marks = marked.Select(head =>
                head.MarkRect ?? throw new InvalidOperationException("A mark is hidden.")
            );
            var numbers = World.FindAll<HeadDmgItem>().Select(number => ((Widget)number.Object).WorldRect).ToList();
            // Without this, a frame with no numbers would pass unseen.
            Assert.NotEmpty(numbers);
            Assert.All(marks, mark => Assert.DoesNotContain(numbers, mark.Overlaps));
        }

        // Bars are judged only after half a second without blows, once they have had time to
        // stack.
        game.Wait(0.5f);
        foreach (var head in marked)
        {
            // A unit has either a hero's or a monster's bar, so both are tried and the missing or
            // hidden ones dropped. The marked head's own bar is left out.
            var bars = clump
                .Select(unit => unit.HeadCtrl!)
                .Where(other => other != head)
                .SelectMany(other => new Slider?[] { other.heroHp?.HpBar, other.monsterHp?.HpBar })
                .Where(bar => bar is { Object.ActiveInHierarchy: true })
                .Select(bar => bar!.Widget.WorldRect)
                .ToList();
            Assert.NotEmpty(bars);
            Assert.DoesNotContain(bars, head.MarkRect!.Value.Overlaps);
        }
    }

    /// <summary>
    /// A goblin comes round behind a boss, a hero steps before him and goes again: in no frame is a bar printed across
    /// the boss's name, as the goblin's rises past it, as the name rises over the hero's, nor as it settles back down.
    /// </summary>
    [Fact]
    public void NoBarCrossesABosssNameAsTheClumpShuffles()
    {
        var boss = arena.Monster(0, 0, new() { Name = "Monster_GoblinChief", ShowName = true });
        var goblin = arena.Monster(2.5f, 0.4f, new());
        var hero = arena.Hero(5, -0.3f, new());
        // Read as each frame is drawn, before the pins put back where the fight has jostled them.
        var (crossed, moved, frame) = (default(string), "", 0);
        game.FrameEnded += () =>
        {
            var name = boss.HeadCtrl!.MarkRect!.Value;
            foreach (var other in (ReadOnlySpan<ActorBase>)[goblin, hero])
            {
                // A head that shows nothing has no rectangle and cannot cross. Only the first
                // crossing is kept, with the frame and the move that led to it.
                if (other.HeadCtrl!.ShownRect is { } bars && bars.Overlaps(name))
                    crossed ??=
                        $"{other.Object.Name}'s bars {bars} lie on the name {name}, frame {frame} after {moved}.";
            }
        };
        // Pinned after the reader above has subscribed, so its handler runs second. The returned
        // places are changed below to move a unit.
        var places = Pinned(boss, goblin, hero);

        // The goblin comes in behind the boss, the hero steps in front of him, and the hero leaves
        // again, with sixty frames for each.
        foreach (
            var (unit, at) in (ReadOnlySpan<(ActorBase, Vector3)>)
                [(goblin, new(0.15f, 0.4f, 0)), (hero, new(0.1f, -0.3f, 0)), (hero, new(5, -0.3f, 0))]
        )
        {
            (places[unit], moved) = (at, $"{unit.Object.Name} moved to {at}");
            StepShowingBars([boss, goblin, hero], step => frame = step);
        }
        Assert.True(crossed is null, crossed);
        // Guards against an empty success: if the goblin's bar had never been lifted, it would not
        // have had to pass the name.
        Assert.True(((ISpacedHead)goblin.HeadCtrl!).Lift > 0, "The goblin's bar never rose past the name.");
    }

    /// <summary>
    /// A boss hemmed in between one of the band who stands just before him, hiding the top of his figure, and one just
    /// behind him: his name and bar stand beside them, by his head, rather than rise out of reach over the one behind,
    /// where they would read as his, and lie on neither, nor on their bars.
    /// </summary>
    [Fact]
    public void AHemmedInBosssNameStandsBesideTheBandByHisHead()
    {
        var boss = arena.Monster(0, 0, new() { Name = "Monster_GoblinChief", ShowName = true });
        var behind = arena.Hero(0.18f, 1.23f, new());
        var before = arena.Hero(0.3f, -0.3f, new());
        Pinned(boss, behind, before);
        StepShowingBars([boss, behind, before]);

        var shown = boss.HeadCtrl!.ShownRect!.Value;
        var figure = boss.DrawnFigureRect;
        // The lower edge of the name and bar must lie within half a unit of the top of the boss's
        // figure.
        Assert.InRange(shown.Y - figure.Max.Y, -0.5f, 0.5f);
        // The figure is made one unit taller, so that what stands beside or just above his head
        // still touches it, and what has drifted off sideways does not.
        Assert.True(shown.Overlaps(figure with { Height = figure.Height + 1 }), $"{shown} stands off {figure}.");
        foreach (var hero in (ReadOnlySpan<Role>)[behind, before])
        {
            Assert.False(shown.Overlaps(hero.DrawnFigureRect), $"{shown} lies on {hero.DrawnFigureRect}.");
            Assert.False(shown.Overlaps(hero.HeadCtrl!.ShownRect!.Value), $"{shown} lies on bars.");
        }
    }

    /// <summary>
    /// Puts each unit back where it stands at the end of every frame, where the fight jostles it; the places may be
    /// changed to move one.
    /// </summary>
    Dictionary<ActorBase, Vector3> Pinned(params ActorBase[] units)
    {
        // The handler reads this same dictionary every frame, so a changed entry moves its unit at
        // the end of the next one.
        var places = units.ToDictionary(unit => unit, unit => unit.Position);
        game.FrameEnded += () =>
        {
            foreach (var (unit, at) in places)
                unit.Object.Position = at;
        };
        return places;
    }

    /// <summary>Sixty frames, each of the units hurt a little every twentieth so that its bars show.</summary>
    void StepShowingBars(ActorBase[] units, Action<int>? frameBegins = null)
    {
        for (var frame = 0; frame < 60; frame++)
        {
            // The caller learns the frame number before the blow and the step, so anything it
            // records belongs to the frame about to run.
            frameBegins?.Invoke(frame);
            // Frames 0, 20 and 40. One point is enough to bring the bars up and keep them from
            // hiding.
            if (frame % 20 == 0)
                Array.ForEach(units, one => one.HurtDmg(1, DmgType.Normal));
            game.Step();
        }
    }

    [Fact]
    public void TheBarsOfAClumpStackAndSettleAgainWhenItParts()
    {
        Role[] clump = [arena.Hero(0, 1, new()), arena.Hero(0.6f, 1, new()), arena.Hero(1.2f, 1.05f, new())];
        foreach (var hero in clump)
            hero.HurtDmg(10, DmgType.Normal);
        game.Wait(1);

        var bars = clump.Select(hero => hero.HeadCtrl!.heroHp!.HpBar!.Widget.WorldRect).ToList();
        Assert.All(bars.Index(), one => Assert.DoesNotContain(bars.Skip(one.Index + 1), one.Item.Overlaps));

        // The three are now six units or so apart, and another blow keeps their bars showing while
        // they sink.
        clump[2].Object.Position = new(6, 1, 0);
        clump[1].Object.Position = new(-6, 1, 0);
        foreach (var hero in clump)
            hero.HurtDmg(10, DmgType.Normal);
        game.Wait(1);
        // The canvas must be exactly at the head's own height again, with nothing left of the
        // lift.
        Assert.All(
            clump,
            hero => Assert.Equal(hero.HeadCtrl!.GetHeight(), hero.HeadCtrl.canvas!.Object.LocalPosition.Y)
        );
    }

    [Fact]
    public void AnEnergyGaugeStopsAtFullAndABuffRowHoldsOneIconForEachType()
    {
        var gauge = Place<HeadEnergy>(
            """<HeadEnergy popItem="Entities/Head/Number"><HeadGaugeBar field="ValueBar" color="#fff" /><Widget field="PopPoint" /></HeadEnergy>"""
        );
        gauge.Init(10, autoHide: false);
        // 15 into a gauge of 10: the surplus is cut off and the bar stays at 1.
        gauge.Add(15, showText: true);
        Assert.Equal(1, gauge.ValueBar?.Portion);

        var row = Place<BuffHead>(
            """
            <BuffHead>
              <Widget field="root" />
              <BuffHeadItem field="buffPerfab" active="false"><Image field="Icon" /><Text field="buffName" /><Text field="overlayTimes" /></BuffHeadItem>
            </BuffHead>
            """
        );
        game.Step();
        var buff = Utils.Table.LoadAll<DRBuff>().First();
        row.AddBuff(buff, 1);
        // The same buff a second time changes the count on its icon to 2 and adds no second icon,
        // so a single removal empties the row.
        row.AddBuff(buff, 2);
        Assert.Equal("+2", Assert.Single(row.root.GetAllInChildren<BuffHeadItem>()).overlayTimes.Value);
        row.RemoveBuff(buff);
        Assert.Empty(row.root.GetAllInChildren<BuffHeadItem>());
    }

    [Theory]
    [InlineData(ReduceHint.ReduceType.FixedTime)]
    [InlineData(ReduceHint.ReduceType.ContinuousBreak)]
    public void ATrailingBarWaitsAndThenFollowsItsBarDown(ReduceHint.ReduceType type)
    {
        var trail = Place<ReduceHint>(
            $"""<Object><Object name="HealthBar" /><ReduceHint type="{type}" reduceSpeed="0.05" reduceTime="1" /></Object>"""
        );
        // The trail is given two frames at full length before its bar shrinks.
        game.Step(2);
        trail.TagBar?.LocalScale = new(0.5f, 1, 1);
        // Just short of the one second in reduceTime, so the trail has not moved yet. Both kinds
        // must then reach the bar's half length within two more seconds.
        game.Wait(0.9f);
        Assert.Equal(1, trail.Object.LocalScale.X);
        game.Wait(2);
        Assert.Equal(0.5f, trail.Object.LocalScale.X, 0.05f);
    }

    /// <summary>
    /// Builds the XML at the top of the scene and returns the first T on the root or below it. When
    /// there is none, the assertion fails here and not later in the test.
    /// </summary>
    static T Place<T>(string xml)
        where T : Behaviour => Assert.IsAssignableFrom<T>(Template.FromText(xml).Instantiate().GetInChildren<T>());

    /// <summary>
    /// The smallest figure that can play: one root bone, whose parent is -1, one slot and one clip
    /// of 0.3 seconds without events. The slot stays empty unless a sprite is given.
    /// </summary>
    static Figure OneBone(string name, Sprite? sprite = null) =>
        new()
        {
            Name = name,
            Bones = [new(name, -1, BonePose.Neutral)],
            DrawOrder = [0],
            Clips =
            [
                new()
                {
                    Name = "sw",
                    Length = 0.3f,
                    Events = [],
                },
            ],
            Habits = [],
            Sprites = [sprite],
            Skins = new Dictionary<string, Sprite?[]>(),
        };

    /// <summary>
    /// Adds nothing of its own; it gives the test a concrete SkeletonBase to put on an object.
    /// </summary>
    sealed class Dummy : SkeletonBase;
}
