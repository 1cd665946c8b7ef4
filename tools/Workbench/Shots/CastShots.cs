/*
 * Builds a scene around one skill, whose id is read from the subject's name. Open places three
 * heroes and a caster that has just that skill, runs the game until the cast is under way, and
 * returns it as a GameShot. The picture therefore starts at the cast and not at the approach.
 */
using System.Globalization;
using Emberband.Game.Tables;

namespace Emberband.Workbench;

/// <summary>"cast-1107": a monster casts that skill, warning and all, at three heroes who stand and take it.</summary>
sealed class CastShots : ShotSource
{
    const string Prefix = "cast-";
    const int Health = 100_000;

    /// <summary>
    /// Judges the form of the name alone: a number without a skill row is accepted here and refused
    /// by Open.
    /// </summary>
    public override bool Knows(string subject) => SkillOf(subject) is not null;

    public override IShotScene Open(string subject, Arguments arguments)
    {
        var arena = new Arena(GameShot.Options(arguments));
        if (SkillOf(subject) is not { } id || Utils.Table.Load<DRSkill>(id) is not { } skill)
        {
            // The caller gets no scene to dispose of when this throws, so the arena has to be
            // released first.
            arena.Dispose();
            throw new UsageException($"'{subject}' names no skill.");
        }

        // Puts the caster half a unit inside its range, but 1 to 4 from the first hero along x:
        // range 2 gives 1.5 and an x of -0.5, while range 10 is held to 4 and an x of -3.
        var distance = Math.Clamp(skill.Range - 0.5f, 1, 4);
        arena.Hero(1, -1, new() { Hp = Health });
        arena.Hero(
            2.2f,
            0.2f,
            new()
            {
                Hp = Health,
                Model = "Linnet",
                ProfType = (int)Const.TableDefine.ProfessionType.Shooter,
            }
        );
        arena.Hero(
            2.6f,
            -1.6f,
            new()
            {
                Hp = Health,
                Model = "Mirabel",
                ProfType = (int)Const.TableDefine.ProfessionType.Master,
            }
        );
        var caster = arena.Monster(
            1 - distance,
            -1.5f,
            new()
            {
                Model = "Cultist",
                Attack = 100,
                Magic = 100,
                SearchRange = 8,
                SkillList = [id],
            }
        );
        arena.Game.WaitUntil(() => caster.CurSkill?.table.Id == id, 30, "the cast");
        return new GameShot(arena.Game);
    }

    /// <summary>
    /// "cast-1107" gives 1107; "cast-" and "cast-x" give null.
    /// </summary>
    static int? SkillOf(string subject) =>
        subject.StartsWith(Prefix, StringComparison.Ordinal)
        && int.TryParse(subject[Prefix.Length..], CultureInfo.InvariantCulture, out var id)
            ? id
            : null;
}
