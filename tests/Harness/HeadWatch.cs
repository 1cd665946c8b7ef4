using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Emberband.Game.UI;

namespace Emberband.Harness;

/// <summary>
/// Measures, frame by frame while a named monster is in a fight, how his name and the leader's crown read: the seconds
/// that the name, with its bar, lies on another's bars, on one of the band's figures, or under a floating number, and
/// the seconds that the crown lies under another's bars or a number, or that a named monster's figure lies on the
/// leader's. A figure or bar counts where at least a little of it is covered, so that a touch is not a cover.
/// </summary>
public sealed class HeadWatch
{
    /// <summary>How much of the smaller of two rectangles must be shared for one to lie on the other.</summary>
    const float Share = 0.1f;

    readonly SortedDictionary<string, float> seconds = new(StringComparer.Ordinal);
    readonly List<(ActorBase Unit, Rect Bars)> heads = [];
    readonly List<Rect> numbers = [];

    public HeadWatch(TestGame game) => game.FrameEnded += Look;

    /// <summary>
    /// The seconds of each kind, with those that a named monster was in the fight and those that the crown showed
    /// beside other bars: "crowd 80.0 named 40.0 name-on-bars 1.2 ...".
    /// </summary>
    public string Totals =>
        string.Join(' ', seconds.Select(pair => FormattableString.Invariant($"{pair.Key} {pair.Value:0.0}")));

    void Look()
    {
        var delta = Time.Delta;
        if (delta == 0 || Battle.Shown is not { TeamLeader: { IsLiving: true } leader } battle || battle.IsGameOver)
            return;

        heads.Clear();
        foreach (var hero in battle.RoleList)
        {
            if (hero.IsLiving && hero.HeadCtrl?.ShownRect is { } bars)
                heads.Add((hero, bars));
        }
        List<ActorBase> named = [];
        foreach (var found in battle.monsterSearch.TargetList)
        {
            if (found.IfAlive()?.Get<Monster>() is not { IsLiving: true } monster)
                continue;
            if (monster.HeadCtrl?.ShownRect is { } bars)
                heads.Add((monster, bars));
            if (monster is { Named: true, ActorSleep: false } && monster.HeadCtrl?.MarkRect is not null)
                named.Add(monster);
        }
        numbers.Clear();
        foreach (var number in World.FindAll<HeadDmgItem>())
        {
            if (number.Object is Widget { ActiveInHierarchy: true } shown)
                numbers.Add(shown.WorldRect);
        }

        if (named.Count > 0)
            Add("named", delta);
        foreach (var boss in named)
        {
            var name = boss.HeadCtrl!.MarkRect!.Value;
            var withBar = boss.HeadCtrl.ShownRect ?? name;
            if (heads.Exists(other => other.Unit != boss && Lies(withBar, other.Bars)))
                Add("name-on-bars", delta);
            if (battle.RoleList.Exists(hero => hero.IsLiving && Lies(name, hero.DrawnFigureRect)))
                Add("name-on-band", delta);
            if (numbers.Exists(number => Lies(number, name)))
                Add("number-on-name", delta);
            if (Lies(boss.DrawnFigureRect, leader.DrawnFigureRect))
                Add("boss-on-leader", delta);
        }
        if (leader.HeadCtrl?.MarkRect is { } crown && heads.Count > 1)
        {
            Add("crowd", delta);
            if (heads.Exists(other => other.Unit != leader && Lies(crown, other.Bars)))
                Add("crown-under-bars", delta);
            if (numbers.Exists(number => Lies(number, crown)))
                Add("number-on-crown", delta);
        }
    }

    static bool Lies(Rect a, Rect b)
    {
        if (!a.Overlaps(b))
            return false;
        var shared = a.Intersect(b);
        var smaller = Math.Min(a.Width * a.Height, b.Width * b.Height);
        return shared.Width * shared.Height > Share * smaller;
    }

    void Add(string kind, float delta) => seconds[kind] = seconds.GetValueOrDefault(kind) + delta;
}
