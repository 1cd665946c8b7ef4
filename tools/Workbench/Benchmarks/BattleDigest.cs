using System.Globalization;
using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;

namespace Emberband.Workbench;

/// <summary>
/// The <see cref="HeavyBattle"/> played without a window, as the battle benchmark plays it, with a fingerprint of the
/// world taken every few seconds. The battle is seeded, so a change that leaves the simulation as it was leaves every
/// fingerprint as it was; the first one that differs tells when the play parted.
/// </summary>
static class BattleDigest
{
    public const int Monsters = 100;
    public const int Effects = 300;
    public const int Growth = 8;

    const float FrameTime = 1 / 60f;

    /// <param name="grownFrom">The game second from which the crowd is eight times as large; null for never.</param>
    /// <returns>One line for each fingerprint, the last at the end.</returns>
    public static IEnumerable<string> Play(int seed, double seconds, double every, double? grownFrom = null)
    {
        using var game = TestGame.AtHome(HeavyBattle.Prepare, new() { Seed = seed });
        var battle = new HeavyBattle(game);
        var frames = (int)Math.Round(seconds / FrameTime);
        var framesBetween = Math.Max(1, (int)Math.Round(every / FrameTime));
        var grownFrame = grownFrom is { } from ? (int)Math.Round(from / FrameTime) : int.MaxValue;
        for (var frame = 1; frame <= frames; frame++)
        {
            battle.CountEffects();
            battle.TopUp(frame > grownFrame ? Growth * Monsters : Monsters, Effects);
            game.StepBy(FrameTime);
            if (frame % framesBetween == 0 || frame == frames)
                yield return Describe(battle, frame * FrameTime);
        }
    }

    static string Describe(HeavyBattle heavy, double second)
    {
        var battle = Battle.Instance;
        var heroes = Units(battle.RoleSearch.TargetList);
        var monsters = Units(battle.monsterSearch.TargetList);
        List<ActorBase> all = [.. heroes, .. monsters];
        var order = all.Select((unit, index) => (unit, index)).ToDictionary(pair => pair.unit, pair => pair.index);

        var units = new Fingerprint();
        foreach (var unit in all)
        {
            units.Add(unit.Position);
            units.Add(unit.Hp);
            units.Add(unit.isDead ? 1 : 0);
            foreach (var other in (ReadOnlySpan<ActorBase?>)[unit.Target, unit.SkillAtkTarget, unit.SelfTarget])
                units.Add(other is null ? -1 : order.GetValueOrDefault(other, -2));
        }

        var scene = new Fingerprint();
        var objects = 0;
        foreach (var root in World.Roots)
            objects += Add(ref scene, root);

        var whole = new Fingerprint();
        foreach (
            var part in (ReadOnlySpan<long>)
                [(long)units.Value, (long)scene.Value, heavy.Arrivals, heavy.Monsters, Chance.Rolls]
        )
            whole.Add(part);
        whole.Add(heavy.Effects);

        return string.Create(
            CultureInfo.InvariantCulture,
            $"{second, 6:0.0} s  {whole.Value:x16}  arrived {heavy.Arrivals}, fell {heavy.Arrivals - heavy.Monsters}, "
                + $"heroes {heroes.Count}, monsters {monsters.Count}, effects {heavy.Effects}, objects {objects}, "
                + $"rolls {Chance.Rolls}; units {units.Value:x16}, scene {scene.Value:x16}"
        );
    }

    static List<ActorBase> Units(List<SceneObject> side) =>
        [.. side.Where(entry => !entry.IsRemoved).Select(entry => entry.Get<ActorBase>()).OfType<ActorBase>()];

    /// <summary>Reads only local placements, so that it works out no world matrix that the game would not have.</summary>
    /// <returns>The objects added.</returns>
    static int Add(ref Fingerprint print, SceneObject node)
    {
        print.Add(node.Name);
        print.Add(node.Active ? 1 : 0);
        print.Add(node.LocalPosition);
        print.Add(node.LocalScale);
        print.Add(node.LocalAngle);
        print.Add(node.Children.Count);
        var count = 1;
        foreach (var child in node.Children)
            count += Add(ref print, child);
        return count;
    }
}

/// <summary>A 64-bit FNV-1a hash of what is added, the same in every process, as a string's own hash is not.</summary>
struct Fingerprint()
{
    const ulong Prime = 0x100000001b3;

    public ulong Value { get; private set; } = 0xcbf29ce484222325;

    public void Add(long value)
    {
        for (var i = 0; i < sizeof(long); i++, value >>= 8)
            Value = (Value ^ (byte)value) * Prime;
    }

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(string text)
    {
        foreach (var letter in text)
            Add(letter);
        Add(text.Length);
    }
}
