/*
 * Sets up a small arena, places a hero and three monsters by the skill's range and launches the
 * skill. Knows accepts a subject by its form alone; whether the skill exists is found out in Open,
 * which throws if it doesn't.
 */
namespace Emberband.Workbench;

/// <summary>"skill-ID": one shipped skill, cast at three enemies from the start of its charge.</summary>
sealed class SkillShots : ShotSource
{
    const string Prefix = "skill-";

    public override IEnumerable<string> All => [];

    public override bool Knows(string subject) =>
        subject.StartsWith(Prefix) && int.TryParse(subject[Prefix.Length..], out _);

    public override IShotScene Open(string subject, Arguments arguments)
    {
        var arena = new Arena(GameShot.Options(arguments));
        var row =
            Utils.Table.Load<DRSkill>(int.Parse(subject[Prefix.Length..]))
            ?? throw new ArgumentException($"There is no {subject}.");
        var skill = new Skill(row);
        var caster = arena.Hero(-1, 0.5f, new() { Attack = 120, Magic = 120 });
        // Puts the target just within reach, and never beyond 3. A range of 5 gives 2.9, so from
        // the caster at -1 the target stands at 1.9; a range of 1 gives 0.9.
        var distance = Math.Min(row.Range, 3) - 0.1f;
        var target = arena.Monster(distance - 1, 0.5f);
        arena.Monster(distance, 1.4f);
        arena.Monster(distance + 0.4f, -0.3f);

        (caster.CurSkill, caster.SelfTarget) = (skill, caster);
        // A friendly skill is aimed at the caster, who still faces the first monster. Skill and
        // targets are set before the launch, which relies on them.
        caster.SkillAtkTarget = skill.FriendSkill ? caster : target;
        caster.SetFlip(target.Position.XY);
        caster.SetSkillLaunch(true);
        return new GameShot(arena.Game);
    }
}
