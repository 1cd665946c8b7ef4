using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.Player;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Level;

namespace Emberband.Game.Tests;

/// <summary>A real battle, entered from home, on a plain field with rows of the test's own. The exit is 6 above the start.</summary>
public abstract class LevelTest : IDisposable
{
    protected const int LevelId = 1005;
    protected const int Knight = 28001;
    protected const int Archer = 28002;
    protected const int Dummy = 9001;
    protected const int Boss = 9002;

    /// <summary>A chief that goes by a name over its head, and says nothing as it comes on.</summary>
    protected const int Chief = 9003;
    protected const string Scene = "Field";

    const string Words = Utils.StringKey.UIBattle.Get;
    protected const int Blow = 900_001;
    const int Shot = 900_002;

    protected static readonly Vector2 Exit = new(0, 6);

    protected readonly TestGame game;

    protected LevelTest(GameOptions? options = null)
    {
        game = TestGame.AtHome(
            save =>
            {
                Saves.New(save);
                save.LevelData.PassLevel = LevelId - 1;

                // Past the opening story, for a game whose guide is on.
                save.guideIds.Add(1);
            },
            options
        );

        TableFixture.Add(
            new DRSkill
            {
                Id = Blow,
                Range = 1.5f,
                Effective = 3,
                DmgType = 1,
                DmgParam = 1,
            },
            new DRSkill
            {
                Id = Shot,
                Range = 5,
                Effective = 3,
                SkillType = (int)Const.TableDefine.Skill.Type.Remote,
            },
            Hero(Knight, ProfessionType.Knight, Blow),
            Hero(Archer, ProfessionType.Shooter, Shot),
            Foe(Dummy, MonsterType.Normal, ""),
            Foe(Boss, MonsterType.Boss, Words),
            Foe(Chief, MonsterType.Elite, "", named: true)
        );
    }

    protected static GlobalComponent Player => ClientEntry.Global;

    protected static List<Monster> Monsters => World.FindAll<Monster>().FindAll(monster => !monster.isDead);

    public void Dispose() => game.Dispose();

    protected static DRLevel Level(PassType goal, params string[] waves) => Level(goal, ShownMonsters, waves);

    const int ShownMonsters = 30;

    /// <param name="shownMonsters">How many monsters may stand at once before the places hold their waves back.</param>
    protected static DRLevel Level(PassType goal, int shownMonsters, params string[] waves)
    {
        TableFixture.Add(
            new DRMonsterGroup
            {
                Id = 1,
                MonsterConfig = [.. waves],
                AttributePower = [1, 1.5f, 2],
            }
        );
        return new DRLevel
        {
            Id = LevelId,
            BgmID = 101,
            Scenes = [Scene],
            PassType = (int)goal,
            MonsterGroup = [1],
            MonsterGroupRefreshTime = 5,
            ShowMonsterLimit = shownMonsters,
            BOSSID = [Boss],
            GuardRoleID = goal == PassType.GuardRoleByReachTarget ? Knight : 0,
            Gold = [7],
            Exp = [10],
            Formation = (int)Battle.FormationDir.Up,
        };
    }

    protected static void Map(string contents) =>
        Substitute(
            $"""
            <ArtBattleScene>
              <NavMap><With.NavArea points="-10,-10 40,-10 40,10 -10,10" /></NavMap>
              <Start /><Exit position="0 6" />
              <Difficulties>{contents}</Difficulties>
            </ArtBattleScene>
            """
        );

    protected static void Substitute(string map) =>
        ClientEntry.Resource.Substitutes[$"{AssetNames.Root}CodeReferencePrefab/Scenes/ArtScenes/{Scene}.scene"] =
            Template.FromText(map);

    protected Battle Enter(DRLevel level, string points = "", params int[] team)
    {
        TableFixture.Add(level);
        Map($"<Normal>{points}</Normal><Elite><SpawnMonster monster='{Dummy}' /></Elite>");
        return game.EnterLevel(level.Id, team.Length > 0 ? team : [Knight]);
    }

    /// <summary>A level with an archer in a cage a little way from the start.</summary>
    protected Battle EnterWithACaptive()
    {
        var level = Level(PassType.ReachTarget);
        level.FixedHeros.Add(Archer);
        return Enter(level, "<SpawnCaptive hero='0' position='-4 0' />");
    }

    /// <summary>
    /// Takes the exit's look out of sight, so that the camera frames no way on with the band: for the lean's tests,
    /// where the exit stands near the start.
    /// </summary>
    protected static void HideTheWayOn() =>
        World.FindAll<Sought>().Where(sought => sought.framed).ToList().ForEach(way => way.Object.Active = false);

    /// <summary>Holds the view where it looks, as a glide of the guide's does, so that nothing leans it.</summary>
    protected void HoldTheView()
    {
        var follow = LogicSceneBase.LogicCamera!;
        var (x, y) = (follow.Object.Position.X, follow.Object.Position.Y);
        follow.SetMoveStartPos(x, y);
        follow.CameraMovetoPos(x, y, null, 60);
        game.Step();
    }

    protected static void FreeTheCaptive() => World.FindAll<Role>().Single(hero => hero.IsWild).IsWild = false;

    protected static void Kill(IEnumerable<ActorBase> units) =>
        units.ToList().ForEach(unit => unit.HurtDmg(1_000_000, DmgType.Normal));

    protected void LeaveByTheExit()
    {
        game.WalkTo(Exit);
        game.Wait(0.5f);
        game.Click("okBtn");
    }

    /// <param name="searchRange">How far it looks for a fight; one that looks nowhere fights only when it is hit.</param>
    protected static DRRole Hero(int id, ProfessionType profession, int attack, float searchRange = 0) =>
        new()
        {
            Id = id,
            Name = Words,
            Model = "Aldric",
            Icon = "Aldric",
            Rarity = 1,
            ProfType = (int)profession,
            Skill = attack,
            Hp = 1000,
            Attack = 100,
            SearchRange = searchRange,
            MoveSpeed = 4,
            AttackTime = 1000,
            AttackSpeed = 1,
        };

    static DRMonster Foe(int id, MonsterType type, string line, bool named = false) =>
        new()
        {
            Id = id,
            Name = Words,
            Model = "Goblin",
            Type = (int)type,
            Skill = Blow,
            Hp = 1000,
            AttackTime = 1000,
            AttackSpeed = 1,
            ActorLine = line,
            ShowName = named,
        };
}
