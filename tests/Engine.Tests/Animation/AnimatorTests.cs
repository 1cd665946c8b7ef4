/*
 * Checks the shipped unit graph by the story it tells: the states it enters and the clip events it
 * raises, in one list and in order. The constructor builds the unit, hooks both sources to that
 * list and steps once into Idle. Tests then set parameters and triggers, let frames pass and
 * compare the text that Told returns.
 */
namespace Emberband.Engine.Tests;

/// <summary>The shipped unit graph on a shipped hero, driven as a battle drives it.</summary>
public sealed class AnimatorTests : WorldTest
{
    /// <summary>
    /// Passes clip events on as an ordinary event, so that a test can add handlers of its own
    /// beside the story.
    /// </summary>
    sealed class Ear : Behaviour, IClipListener
    {
        public event Action<string>? Heard;

        public void OnClipEvent(string name) => Heard?.Invoke(name);
    }

    readonly List<string> story = [];
    readonly Animator animator;
    readonly Ear ear;

    public AnimatorTests()
    {
        var unit = Build("""<Skeleton figure="Aldric"><With.Animator graph="Unit" /></Skeleton>""");
        animator = unit.Require<Animator>();
        // The hash is compared with StateName during the event itself, so the animator must
        // already report the new state when Entered is raised.
        animator.Entered += hash =>
            story.Add(
                hash == Animator.Hash($"Base Layer.{animator.StateName}") ? $"{animator.StateName}" : "wrong hash"
            );
        ear = unit.Add<Ear>();
        ear.Heard += story.Add;

        Step();
        Assert.Equal("Idle", Told());
    }

    /// <summary>
    /// Reading empties the list, so a second call in a test covers just what happened since the
    /// first.
    /// </summary>
    string Told()
    {
        var told = string.Join(' ', story);
        story.Clear();
        return told;
    }

    [Theory]
    [InlineData(false, "Attack AttackEvent Idle")]
    [InlineData(true, "Walk MoveAttack AttackEvent Walk")]
    public void AnAttackHitsOnceEvenWhenAFrameOutlastsIt(bool walking, string expected)
    {
        animator.SetBool("Walk", walking);
        // At a hundredfold speed the attack is over within a frame; its event must still be
        // raised, and once.
        animator.SetFloat("AttackSpeed", 100);
        animator.SetTrigger("Attack");
        Step(3);

        Assert.Equal(expected, Told());
    }

    [Theory]
    [InlineData(0, 0.02f, false, "Skill_0.Launch Skill_0.SkillAtk SkillAttackEvent SkillAttackEndEvent Idle")]
    [InlineData(
        1,
        1f,
        false,
        "Skill_1.Launch Skill_1.LaunchLoop Skill_1.SkillAtk SkillAttackEvent SkillAttackEndEvent Idle"
    )]
    [InlineData(
        2,
        0.02f,
        true,
        "Skill_2.Launch Skill_2.SkillAtk SkillAttackEvent SkillAttackEndEvent Skill_2.Holdon Idle"
    )]
    public void ASkillPlaysOutAlthoughItsCastEndsTheLaunch(int slot, float charge, bool held, string expected)
    {
        // Clears SkillLaunch at the first clip event, in the middle of the cast, and the rest of
        // the skill must follow regardless.
        ear.Heard += _ => animator.SetBool("SkillLaunch", false);
        animator.SetInt("AnimationType", slot);
        animator.SetBool("HoldonSkillAttack", held);
        animator.SetBool("SkillLaunch", true);
        Pass(charge);
        animator.SetTrigger("SkillAttack");
        Pass(2);
        // Lets go of the held case, which has been waiting in Skill_2.Holdon; the other cases are
        // back in Idle by now.
        animator.SetBool("HoldonSkillAttack", false);
        Step();

        Assert.Equal(expected, Told());
    }

    [Fact]
    public void ABreakEndsThePresentSkillButNeverTheNext()
    {
        // This trigger is set while no skill runs, so it must be spent or dropped before the skill
        // begins instead of cutting it off.
        animator.SetTrigger("BreakSkill");
        animator.SetBool("SkillLaunch", true);
        animator.SetTrigger("SkillAttack");
        Step(2);
        Assert.Equal("Skill_0.Launch Skill_0.SkillAtk", Told());

        animator.SetBool("SkillLaunch", false);
        animator.SetTrigger("BreakSkill");
        Pass(2);
        Assert.Equal("Idle", Told());
    }

    [Fact]
    public void DisablingFreezesItAndDeactivatingStartsItOver()
    {
        animator.SetTrigger("Attack");
        Step();
        animator.Enabled = false;
        // Two seconds would carry the attack past its event, but a disabled animator stands still.
        // The event comes within 0.3 seconds of enabling it again.
        Pass(2);
        Assert.Equal("Attack", Told());

        animator.Enabled = true;
        Pass(0.3f);
        Assert.Equal("AttackEvent", Told());

        animator.Object.Active = false;
        animator.Object.Active = true;
        Step();
        Assert.Equal("Idle", Told());
    }

    [Fact]
    public void AStateEnteredFromOutsideIsLeftAtOnceByAWayThatHolds()
    {
        animator.SetBool("Walk", true);
        Step(2);
        // Walk is still true, so the way from Idle to Walk holds and is taken on the very next
        // step.
        animator.Play("Idle");
        Step();

        Assert.Equal("Walk Idle Walk", Told());
    }

    [Fact]
    public void DeathCutsAnythingShortAndIsEnteredOnce()
    {
        animator.Play("Action");
        // Death stays true for three seconds, which would show a repeated entry, and the waiting
        // Attack trigger must not lead out of it.
        animator.SetBool("Death", true);
        animator.SetTrigger("Attack");
        Pass(3);

        Assert.Equal("Action Death", Told());
    }
}
