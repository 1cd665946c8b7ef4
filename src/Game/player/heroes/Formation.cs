/*
 * Keeps the heroes of a team in consecutive positions as they join, leave or take the lead. The
 * base class holds the ordering rules and stores no list of its own: Members rebuilds the order
 * from the heroes on each call. The nested classes decide where membership and position live on a
 * hero, through Holds, PositionOf, Join, Leave and Move. All changes go straight to the heroes,
 * and nothing here saves them.
 */
namespace Emberband.Game.Player;

/// <summary>
/// The order of one team, which is stored as a position on each of its heroes. Positions count from 1, the leader.
/// </summary>
abstract class Formation(List<HeroModel> roster)
{
    protected virtual string ClashWarning => "上阵编号顺序异常";

    public List<HeroModel> Members() => [.. roster.Where(Holds).OrderBy(PositionOf)];

    /// <summary>
    /// The hero joins at the end. One that is not in the roster is ignored without a warning.
    /// </summary>
    public void Add(HeroModel hero)
    {
        if (Holds(hero))
            Log.Warning("存在当前队伍，数据异常");
        else if (roster.Contains(hero))
            Join(hero, Members().Count + 1);
    }

    public void Remove(HeroModel hero)
    {
        if (!roster.Contains(hero))
            return;
        if (!Holds(hero))
        {
            Log.Warning("数据异常，队伍并没有该英雄数据");
            return;
        }

        // Read before Leave, which wipes the position. Removing position 2 of four then moves 3
        // and 4 down to 2 and 3.
        var gap = PositionOf(hero);
        Leave(hero);
        Renumber(Members().FindAll(member => PositionOf(member) > gap), gap);
    }

    public void Lead(HeroModel hero)
    {
        var followers = Members();
        if (!followers.Remove(hero))
            return;

        // The others keep their order behind the new leader: when C leads A, B, C, D, the result
        // is C, A, B, D.
        Renumber(followers, 2);
        Move(hero, 1);
    }

    public void Disband() => Members().ForEach(Leave);

    protected abstract bool Holds(HeroModel hero);
    protected abstract int PositionOf(HeroModel hero);
    protected abstract void Join(HeroModel hero, int position);
    protected abstract void Leave(HeroModel hero);

    protected virtual void Move(HeroModel hero, int position) => Join(hero, position);

    void Renumber(List<HeroModel> heroes, int first)
    {
        // Checked before the moves overwrite the evidence. A clash is only logged, and the loop
        // below then gives these heroes distinct positions, with ties in roster order.
        if (heroes.DistinctBy(PositionOf).Count() < heroes.Count)
            Log.Warning(ClashWarning);

        foreach (var hero in heroes)
            Move(hero, first++);
    }

    public sealed class Numbered(List<HeroModel> roster, int team) : Formation(roster)
    {
        protected override bool Holds(HeroModel hero) => hero.IsTeam && hero.TeamList.Pair(team) is not null;

        protected override int PositionOf(HeroModel hero) => hero.TeamList.ValueOf(team);

        /// <summary>
        /// A member already has an entry for this team, so only its position changes; Join would
        /// add the team again.
        /// </summary>
        protected override void Move(HeroModel hero, int position) => hero.ChangeTeamId(team, position);

        protected override void Join(HeroModel hero, int position)
        {
            hero.ChangeType(true);
            hero.AddTeam(team, position);
        }

        protected override void Leave(HeroModel hero)
        {
            hero.RemoveTeam(team);
            // Comes after RemoveTeam so that the count covers only the teams left: a hero in teams
            // 1 and 2 that leaves 1 stays flagged.
            hero.ChangeType(hero.TeamList.Count > 0);
        }
    }

    public sealed class Secret(List<HeroModel> roster) : Formation(roster)
    {
        protected override string ClashWarning => "秘境上阵编号顺序异常";

        /// <summary>
        /// One number holds both membership and position, which works because positions start at 1.
        /// The flag of the other teams is not involved, so a hero can be in both.
        /// </summary>
        protected override bool Holds(HeroModel hero) => hero.SecretId != 0;

        protected override int PositionOf(HeroModel hero) => hero.SecretId;

        protected override void Join(HeroModel hero, int position) => hero.ChangeSecretId(position);

        protected override void Leave(HeroModel hero) => hero.ChangeSecretId(0);
    }

    /// <summary>It shares its membership flag with the numbered teams, and so counts their heroes as its own.</summary>
    public sealed class Single(List<HeroModel> roster) : Formation(roster)
    {
        protected override bool Holds(HeroModel hero) => hero.IsTeam;

        protected override int PositionOf(HeroModel hero) => hero.TeamId;

        protected override void Join(HeroModel hero, int position)
        {
            hero.ChangeType(true);
            hero.ChangeTeamId(position);
        }

        protected override void Leave(HeroModel hero)
        {
            hero.ChangeType(false);
            hero.ChangeTeamId(0);
        }
    }
}
