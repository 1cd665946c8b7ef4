using Emberband.Game.Combat.LevelObjects;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Main;

/// <summary>
/// Who plays the figures of a story told in a battle. A hero who could be in the band but is nowhere in the level gives
/// his part to a hero of the band who has none of his own, the leader first, so that nobody speaks who was left at home.
/// Everyone else plays himself: the band, the heroes waiting to be freed (those whose cage has not let them be seen yet
/// too), the level's own people and its monsters.
/// </summary>
sealed class StoryCast
{
    /// <summary>The heroes that the handbook collects; any other figure belongs to a level.</summary>
    const int Collectable = 1;

    readonly Dictionary<string, Role?> standIns = [];
    readonly Role? leader;

    StoryCast(Role? leader) => this.leader = leader;

    /// <summary>Everyone plays himself.</summary>
    public static StoryCast Nobody { get; } = new(null);

    /// <summary>Casts every figure of the rows that can follow the first, by any choice.</summary>
    public static StoryCast For(int firstRow, Battle battle)
    {
        var cast = new StoryCast(battle.TeamLeader);
        var figures = FiguresOf(firstRow);
        var present = World.FindAll<Skeleton>().Select(skeleton => skeleton.Figure.Name).ToHashSet();
        present.UnionWith(AwaitedFigures(battle));
        var collectable = Utils
            .Table.LoadAll<DRRole>()
            .Where(row => row.Type == Collectable)
            .Select(row => row.Model)
            .ToHashSet();
        var free = new Queue<Role>(
            battle
                .RoleList.OrderByDescending(hero => hero == battle.TeamLeader)
                .Where(hero => !figures.Contains(hero.data.Table.Model))
        );

        foreach (var figure in figures.Where(figure => collectable.Contains(figure) && !present.Contains(figure)))
            cast.standIns[figure] = free.TryDequeue(out var hero) ? hero : null;
        return cast;
    }

    /// <summary>The figure to show for one that a row names: its stand-in's, none where nobody is free.</summary>
    public string FigureOf(string figure) =>
        standIns.TryGetValue(figure, out var hero) ? hero?.data.Table.Model ?? "" : figure;

    /// <summary>The words of the speaker's name plate for a figure that someone stands in for, else null.</summary>
    /// <remarks>Where nobody is free, the leader speaks from an empty side.</remarks>
    public string? NameOf(string figure) =>
        standIns.TryGetValue(figure, out var hero) ? (hero ?? leader)?.data.HeroName : null;

    /// <summary>The figures of the heroes that the level holds for the band to meet, shown or still to come.</summary>
    static IEnumerable<string> AwaitedFigures(Battle battle)
    {
        var captives = battle.FixedHeroModel ? Battle.LevelRow?.FixedHeros ?? [] : [];
        return World
            .FindAll<WildHeroPoint>()
            .SelectMany(point => point.Awaited)
            .Concat(captives)
            .Concat(battle.StoryRoles)
            .Select(id => Utils.Table.Load<DRRole>(id)?.Model)
            .OfType<string>();
    }

    /// <summary>The figures of every row that can be reached from the first, in the order that they first appear.</summary>
    static List<string> FiguresOf(int firstRow)
    {
        List<string> figures = [];
        HashSet<int> seen = [];
        var waiting = new Queue<int>([firstRow]);
        while (waiting.TryDequeue(out var id))
        {
            if (id < 1 || !seen.Add(id) || Utils.Table.Load<DRStory>(id) is not { } row)
                continue;

            foreach (var figure in (string[])[row.LeftIcon, row.RightIcon])
            {
                if (figure.Length > 0 && !figures.Contains(figure))
                    figures.Add(figure);
            }
            waiting.Enqueue(row.NextID);
            foreach (var next in row.SelectMap.Values)
                waiting.Enqueue(next);
        }
        return figures;
    }
}
