using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Player;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>
/// A real level in which a full team is mobbed without end: the fallen monsters are replaced, the heroes are healed,
/// and the fight's own effects are made up to a set number with more of the kinds that its blows leave.
/// </summary>
sealed class HeavyBattle : ActorBelongInterface
{
    public const int Level = 1007;

    const float NearestArrival = 3;
    const float FarthestArrival = 7;

    /// <summary>Makes a monster outlast a few dozen blows.</summary>
    const float MonsterPower = 12;

    // A crowd comes over some frames, as waves do.
    const int MostMonstersInAFrame = 2;
    const int MostEffectsInAFrame = 20;

    static readonly int[] MonsterIds = [1101, 1102, 1103, 1104, 1105, 1106];

    readonly Battle battle;
    readonly List<DRMonster> kinds = [.. MonsterIds.Select(TableRows.Expect<DRMonster>)];
    readonly List<string> hitEffects;
    readonly List<Effect> found = [];
    int arrivals;

    /// <param name="game">At home, with the save that <see cref="Prepare"/> makes.</param>
    public HeavyBattle(TestGame game)
    {
        battle = game.EnterLevel(Level);
        hitEffects =
        [
            .. ClientEntry
                .Global.battleData.fightList.SelectMany(hero => hero.RoleTable.SkillList.Append(hero.RoleTable.Skill))
                .Concat(kinds.Select(kind => kind.Skill))
                .Select(id => TableRows.Expect<DRSkill>(id).HitEffect)
                .Where(name => name.Length > 0)
                .Distinct(),
        ];
    }

    public int Monsters { get; private set; }

    /// <summary>The monsters that have come so far.</summary>
    public int Arrivals => arrivals;

    /// <summary>The effects added so far to make up the number.</summary>
    public int EffectsAdded { get; private set; }

    /// <summary>As of the last <see cref="CountEffects"/>.</summary>
    public int Effects { get; private set; }

    public static void Prepare(SaveData save)
    {
        const int HeroLevel = 30;
        RecommendedTeam.For(HeroLevel, null).Enlist(save);
        save.LevelData.PassLevel = Level;
        Saves.New(save);
    }

    /// <summary>
    /// Searches the whole world, so it is no part of what is measured. It fills the same list each frame: a new one
    /// each time would be more than twice the garbage that the game itself makes in a frame, and would bring on young
    /// collections, and with them monsters moved on to the old generation, that a player never meets.
    /// </summary>
    public void CountEffects()
    {
        foreach (var root in World.Roots)
        {
            if (root.Active)
                root.CollectInChildren(found);
        }
        Effects = found.Count;
        found.Clear();
    }

    public void TopUp(int monsters, int effects)
    {
        if (battle.IsGameOver || Time.Scale == 0)
            throw new GameFailure("The heavy battle has stopped.");

        foreach (var hero in battle.RoleList)
            hero.SetHp(hero.MaxHp);
        for (var i = 0; i < MostMonstersInAFrame && Monsters < monsters; i++)
            AddMonster();
        for (var i = 0; i < Math.Min(MostEffectsInAFrame, effects - Effects); i++)
        {
            battle.PlayHitEffect(hitEffects[Chance.Range(0, hitEffects.Count)], Around(0));
            EffectsAdded++;
        }
    }

    public void ActorDead(ActorBase deadActor) => Monsters--;

    public Vector3 GetPosition() => battle.TeamLeaderCacheWorldPos;

    void AddMonster()
    {
        Monsters++;
        battle.MonsterCount++;
        var place = Around(NearestArrival);
        place = battle.MainMap?.NearestPoint(place.XY).XYZ ?? place;
        battle.CreateMonster(
            kinds[arrivals++ % kinds.Count],
            MonsterPower,
            monster => monster.Appear(this, place, null, battle.MainMap)
        );
    }

    Vector3 Around(float nearest) =>
        GetPosition() + (Maths.Direction(Chance.Range(0, 360f)) * Chance.Range(nearest, FarthestArrival)).XYZ;
}
