using System.Diagnostics.CodeAnalysis;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Scene;

/// <summary>The team, its leader, and the making of units. A unit arrives on a later frame than it is asked for.</summary>
public sealed partial class Battle
{
    /// <summary>How far apart the heroes of a team arrive, as the rings of the gathered team stand: none on another's legs.</summary>
    const float ArrivalSpacing = 1.2f;
    const float GoldenAngle = 137.5f;

    [Bound]
    public required SurvivorGroup survivorGroupRoot;

    /// <summary>The team's new size, and whether a hero joined rather than fell.</summary>
    public Action<int, bool>? onRoleCountEvent;

    /// <summary>The starting team is complete.</summary>
    public Action? onRoleCreateOK;
    public Action? onRoleLevelUpEvent;

    /// <summary>A hero has died: its row and its name.</summary>
    public Action<DRRole, string>? RoleDeathTips;

    int StartCreateHeroCount;
    int AllStartCreateHeroCount;

    /// <summary>Another hero has taken the lead.</summary>
    public event Action? LeaderChanged;

    /// <summary>The heroes in the order of joining. A dead one stays until its body has faded.</summary>
    public List<Role> RoleList { get; } = [];

    /// <summary>The hero whom the player steers; null from its death until another takes over.</summary>
    public Role? TeamLeader
    {
        get => IsStanding(field) ? field : null;
        set
        {
            field = value;
            standOffsets.Clear();
            LeaderChanged?.Invoke();
        }
    }

    // Where a leader was last seen alive, in the hero group and in the world.
    public Vector3 TeamLeaderCacheLocalPos { get; private set; }
    public Vector3 TeamLeaderCacheWorldPos { get; private set; }

    /// <summary>The hero to be guarded.</summary>
    public DRRole? GuardRole { get; set; }

    /// <summary>The ids of the heroes whom the level's story adds to the team.</summary>
    public IReadOnlyList<int> StoryRoles { get; set; } = [];

    public bool StartHeroCreateOK { get; private set; }

    public IEnumerable<Role> LivingHeroes => RoleList.Where(IsStanding);

    public void ChangeLeader() => RoleList.Find(IsStanding)?.SetTeamLeader();

    public void AddHeroToTeam(Role hero)
    {
        RoleList.Add(hero);
        RoleAddUpdatePartnerSkill(hero);
        onRoleCountEvent?.Invoke(RoleList.Count, true);
        ResetFormation();
    }

    /// <param name="pos">Its place within the hero group.</param>
    /// <param name="initHp">0 for full health.</param>
    public void CreateRole(
        HeroModel data,
        ulong uid,
        Vector3 pos,
        Role.HeroType heroType,
        Action<Role>? callBack = null,
        int initHp = 0
    ) =>
        LoadRole(
            data.RoleTable.Model,
            hero =>
            {
                hero.SetHeroType(heroType);
                hero.uid = uid;
                hero.SetTableData(data.RoleTable, data);
                hero.Object.SetParent(survivorGroupRoot.Object);
                hero.Object.LocalPosition = pos;
                StepAside(hero);
                hero.SetAgentMap(curMap);
                hero.SetVisible(true);
                AddHeroToTeam(hero);
                callBack?.Invoke(hero);

                if (TeamLeader is null && (Record.TeamLeaderUID == 0 || Record.TeamLeaderUID == data.UID))
                    hero.SetTeamLeader();
                if (initHp > 0)
                    hero.SetHp(initHp);
                foreach (var card in BoughtCards(againstEnemies: false))
                    hero.AddCardPower(card);
            }
        );

    /// <summary>Makes a hero who waits in the level to be freed or hired.</summary>
    /// <param name="ad">Freeing it takes a video.</param>
    /// <param name="helpWord">It calls for help.</param>
    public void CreateWildRole(
        int id,
        Vector3 pos,
        Role.HeroType type,
        Action<Role>? callBack = null,
        bool ad = false,
        bool helpWord = true
    )
    {
        var row = TableRows.Expect<DRRole>(id);
        CurWildCount++;
        LoadRole(
            row.Model,
            hero =>
            {
                var record = Stranger(id);
                record.GetRandowAttribute();
                record.Refresh();

                hero.SetWild(type, ad);
                hero.showHelpWord = helpWord;
                hero.SetTableData(row, record);
                hero.Position = pos;
                hero.SetVisible(true);
                callBack?.Invoke(hero);
            }
        );
    }

    /// <summary>Makes a figure that neither moves nor fights, such as a ship's crew.</summary>
    public void CreateSimpleRole(string res, SceneObject parent, Action<Role>? callBack = null) =>
        LoadRole(
            res,
            figure =>
            {
                figure.SimpleInit();
                figure.Object.SetParent(parent);
                figure.Object.LocalPosition = Vector3.Zero;
                figure.SetVisible(true);
                callBack?.Invoke(figure);
            }
        );

    /// <summary>Makes a monster, for the callback to place.</summary>
    public void CreateMonster(DRMonster table, float attributePower, Action<Monster>? callback) =>
        Utils.Actor.LoadMonster(
            table.Model,
            Arrival.Of<Monster>(
                table.Model,
                monster =>
                {
                    monster.attributePower = attributePower;
                    monster.SetTableData(table);
                    monster.Object.LocalPosition = Vector3.Zero;
                    callback?.Invoke(monster);
                }
            )
        );

    static bool IsStanding([NotNullWhen(true)] ActorBase? unit) => unit.IsAlive() && !unit.isDead;

    static void LoadRole(string model, Action<Role> arrive) => Utils.Actor.LoadRole(model, Arrival.Of(model, arrive));

    /// <summary>A record for a hero whom the player does not own.</summary>
    static HeroModel Stranger(int id) => new(new HeroSaveInfo { tableId = id });

    /// <summary>Heroes put on one spot would hide each other, so each takes the next place on a spiral around it.</summary>
    void StepAside(Role hero)
    {
        var earlier = LivingHeroes.Count();
        var place =
            hero.GetPosition() + Maths.Direction(earlier * GoldenAngle) * (MathF.Sqrt(earlier) * ArrivalSpacing);
        if (MapPointIsValid(place))
            hero.Position = place.WithZ(hero.Position.Z);
    }

    IEnumerable<Wait> CreateStartBattleRole()
    {
        var team = StartingTeam().ToList();
        AllStartCreateHeroCount = team.Count;
        foreach (var (hero, type, hp) in team)
        {
            CreateStartHero(hero, type, hp);
            yield return Const.Wait01;
        }
    }

    /// <summary>On a later floor of the tower, only those who survived the last, with the health they had left.</summary>
    IEnumerable<(HeroModel Hero, Role.HeroType Type, int Hp)> StartingTeam()
    {
        var isLaterFloor = InTower && Record.EndlessHeroInfoList.Count > 0;
        foreach (var hero in Record.fightList)
        {
            var hp = isLaterFloor ? Record.IsEndlessHeroCacheHp(hero.UID, hero.RoleTable.Id) : 0;
            if (!isLaterFloor || hp > 0)
                yield return (hero, Role.HeroType.Normal, hp);
        }

        if (GuardRole is not null)
            yield return (Stranger(GuardRole.Id), Role.HeroType.Guard, 0);
        foreach (var id in StoryRoles)
            yield return (Stranger(id), Role.HeroType.Story, 0);
    }

    void CreateStartHero(HeroModel data, Role.HeroType type, int initHP) =>
        CreateRole(data, data.UID, Vector3.Zero, type, _ => CountStartHero(), initHP);

    void CountStartHero()
    {
        if (++StartCreateHeroCount != AllStartCreateHeroCount)
            return;

        StartHeroCreateOK = true;
        UpdatePartnerEffect(AllProfessions, init: true);
        onRoleCreateOK?.Invoke();
    }
}
