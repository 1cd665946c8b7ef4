/*
 * Runs the rows of the shipped skill, buff, special skill and passive skill tables through real
 * fights, so that a broken row is found by its id. ForEach gives each row a fresh arena and
 * gathers the failures, while the passive skills share one arena and one duel. A Duel sets a
 * caster against an enemy, and its constructor returns once the caster has its target. The
 * exercises prepare the field, trigger the row and wait for a sign that it worked. They finish
 * with EndLeavingNothing, which kills all units and demands that no effect stays out.
 */
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Const.TableDefine.Skill;
using DmgType = Emberband.Game.Combat.Units.DmgType;
using Skill = Emberband.Game.Combat.Skills.Skill;

namespace Emberband.Game.Tests;

/// <summary>Every row of the shipped skill tables, each in a fight of its own.</summary>
public sealed class ShippedSkillTests
{
    /// <summary>
    /// The health of both duellists, large enough that ordinary blows do not end the fight before
    /// the row has shown its effect.
    /// </summary>
    const int Sturdy = 1_000_000;
    const int Power = 100;

    /// <summary>Longer than any cast, trap or state lasts.</summary>
    const float Patience = 40;

    [Fact]
    public void EverySkillHasItsEffectFreesItsCasterAndReturnsItsEffects() => ForEach<DRSkill>(CastSkill);

    [Fact]
    public void EveryBuffTakesHoldAndRunsOut() => ForEach<DRBuff>(HoldBuff);

    [Fact]
    public void EverySpecialSkillActsAndLeavesNothingBehind() => ForEach<DRSpecialSkill>(FightWithSpecialSkill);

    [Fact]
    public void EveryPassiveSkillGivesSomethingAndSurvivesAFight()
    {
        // All passives are tried on the same caster, so each must be removed at the end of its
        // turn. One left behind would break the Single check of the next row. The first failure
        // ends this test, as nothing collects them here.
        using var arena = new Arena();
        var duel = new Duel(arena, byHero: true, distance: 1);
        foreach (var row in Utils.Table.LoadAll<DRPassiveSkill>())
        {
            // The kill, the pause and the two kinds of hit come after the passive is added, so
            // that it is already held when the events it may react to occur.
            duel.Caster.AddPassiveSkill(row.Id);
            duel.Caster.KillTargetEvent();
            arena.Game.Wait(0.6f);
            Arena.Hit(duel.Caster, duel.Enemy);
            Arena.Hit(duel.Caster, duel.Enemy, Arena.PlainBlow);

            var passive = Assert.Single(duel.Caster.passiveSkill.Held);
            // A condition outside the enum or an empty list of relations would leave the passive
            // without any effect, and nothing else would report it.
            Assert.True(Enum.IsDefined(passive.Condition) && row.RelationType.Count > 0, $"{row.Id} can never count");
            // Passes when the passive has no buff relation at all; only a relation with an empty
            // list fails.
            Assert.True(passive.relationSkillBuff is not { buffList: [] }, $"{row.Id} has no buff to give");
            if (passive.relationAttribute is { EnableState: true })
                Assert.Contains(
                    Enum.GetValues<ActorAttribute>(),
                    key =>
                        duel.Caster.passiveSkill.GetFixedData(key) != 0
                        || duel.Caster.passiveSkill.GetPercentageData(key) != 0
                );
            duel.Caster.RemovePassives([row.Id]);
        }
    }

    static void ForEach<TRow>(Action<Arena, TRow> exercise)
        where TRow : GameDataRowBase, new()
    {
        // The rows are read in a title-screen game that is disposed before the first arena opens,
        // so the two never overlap.
        List<TRow> rows;
        using (TestGame.AtTitle())
            rows = [.. Utils.Table.LoadAll<TRow>()];
        // Without this an empty table would pass, as the loop would have nothing to fail on.
        Assert.NotEmpty(rows);

        List<string> failures = [];
        foreach (var row in rows)
        {
            // Catching per row lets the remaining rows run after a failure. The arena is created
            // and disposed inside the lambda, so errors from its setup and teardown count against
            // the row too.
            var failure = Record.Exception(() =>
            {
                using var arena = new Arena();
                exercise(arena, row);
            });
            if (failure is not null)
                failures.Add($"{row.Id}: {failure.Message.ReplaceLineEndings(" ")}");
        }
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    static void CastSkill(Arena arena, DRSkill row)
    {
        var skill = new Skill(row);
        // A skill that costs energy, or that summons a unit found in the role table, is cast by a
        // hero; the others are cast by a monster.
        var byHero = row.ReleaseEnergy > 0 || row.SummonMap.Keys.Any(id => Utils.Table.Load<DRRole>(id) is not null);
        // The enemy stands within the skill's range, but no farther than 4 for a skill that
        // displaces and 1.2 for others. A range of 10 gives 4 or 1.2, and a range of 1 gives 1 for
        // both.
        var duel = new Duel(arena, byHero, distance: Math.Min(row.Range, skill.DisplacementSkill ? 4 : 1.2f));
        // Must come before the cast: it wounds or buffs the units and notes where the caster
        // stands, and the returned check compares against that.
        var hasWorked = Expect(arena, skill, duel);

        duel.Cast(skill);
        arena.Game.WaitUntil(hasWorked, Patience, "its effect");
        Assert.True(duel.Enemy.TrapMoveSlow > 0, "Its trap should slow, but leaves no speed at all.");
        // A devoured enemy is let go by hand, 1 to the right of the caster, so that the cast can
        // come to its end.
        if (skill.Kind == SkillKind.Devour)
            duel.Enemy.BreakDevour(duel.Caster.Position + Vector3.UnitX);
        // After a self-explosion the caster is dead, so there is no recovery to wait for. Any
        // other caster must be free again and then really attack, which shows that it is not stuck
        // in the state of the cast.
        if (skill.Kind != SkillKind.SelfExplosion)
        {
            arena.Game.WaitUntil(
                () => duel.Caster.IsFree() && duel.Caster.skillState == default,
                Patience,
                "the cast to end"
            );
            arena.Game.WaitUntil(
                () => duel.Caster.CurEnterState == Animator.Hash("Base Layer.Attack"),
                Patience,
                "the caster to attack"
            );
        }
        duel.EndLeavingNothing();
    }

    /// <summary>Sets the field up so that a skill has something to do.</summary>
    /// <returns>Whether it has done it.</returns>
    static Func<bool> Expect(Arena arena, Skill skill, Duel duel)
    {
        var (caster, enemy) = (duel.Caster, duel.Enemy);
        var start = caster.Position;
        switch (skill.Kind)
        {
            case SkillKind.Treatment:
                // At full health a treatment would have nothing to restore.
                caster.SetHp(1);
                return () => caster.Hp > 1;
            case SkillKind.Purify:
                // Purifying is seen by the loss of a negative buff on the caster, and dispelling
                // by the loss of a positive one on the enemy, so each has to be planted first.
                caster.buff.AddBuff(Removable(BuffType.Disarm, negative: true));
                return () => !caster.buff.IsDisarm;
            case SkillKind.Dispel:
                enemy.buff.AddPowerUpBuff(Removable(BuffType.Rebound, negative: false));
                return () => enemy.buff.GetCacheBuff(BuffType.Rebound) is null;
            case SkillKind.Summon:
                // The duellists are already two, so a third combatant must have been summoned.
                return () => World.FindAll<Combatant>().Count() > 2;
            case SkillKind.Taunt:
                return () => enemy.buff.IsTaunt && enemy.Target == caster;
            case SkillKind.SelfExplosion:
                return () => caster.isDead && enemy.Lost() > 0;
            case SkillKind.Flash:
                return () => caster.DistanceTo(start) > 0.05f;
            case SkillKind.Devour:
                return () => enemy.DevourOwner == caster;
            case SkillKind.State:
                return () => caster.NoEnergy;
            case SkillKind.Shield:
                return () => caster.ShieldValue > 0;
            case SkillKind.Damage when skill.Shape is SkillShape.MultistageRandom or SkillShape.ArrowRain:
                // Chance may spare one who stands still, so this one walks into whatever is coming down.
                arena.Game.FrameEnded += duel.ChaseStrikes;
                return () => enemy.Lost() > 0;
            default:
                // A skill without damage must show itself by a buff on either side or by an egg;
                // any other must cost the enemy health. Damage skills of the remaining shapes end
                // up here too.
                return skill.DmgType == DamageKind.None
                    ? () => enemy.buff.Held.Count + caster.buff.Held.Count > 0 || World.Find<Egg>() is not null
                    : () => enemy.Lost() > 0;
        }

        // The buff lasts 80 seconds while the wait for the effect gives up after 40, so it cannot
        // run out by itself and pass for a removal.
        static DRBuff Removable(BuffType type, bool negative) =>
            new()
            {
                BuffType = (int)type,
                Negative = negative,
                Disperse = true,
                Time = 2 * Patience,
            };
    }

    static void HoldBuff(Arena arena, DRBuff row)
    {
        var duel = new Duel(arena, byHero: true, distance: 1);
        var holder = duel.Enemy;
        // Half health leaves room both ways, so a damaging tick and a healing tick each change the
        // number.
        holder.SetHp(Sturdy / 2);
        // The row is offered through both ways of adding a buff, and between them exactly one must
        // be held afterwards.
        holder.AddBuff(row.Id);
        holder.AddPowerUpBuff(row.Id);
        var held = Assert.Single(holder.buff.Held);
        if (held.buffType is BuffType.PowerUp or BuffType.PowerDown)
            Assert.True(holder.buff.GetBuffData(held.Change.type) != 0, "It changes no attribute.");

        if (Buff.IsDmgBuff(row) || Buff.IsRecoveryBuff(row))
            arena.Game.WaitUntil(() => holder.Hp != Sturdy / 2, Patience, "a tick");
        Arena.Hit(duel.Caster, holder, Arena.PlainBlow);
        // One stack is already held, so a limit of 3 adds two more and a limit of 0 or 1 adds
        // none. Large limits are cut to 10.
        for (var stacks = 1; stacks < Math.Min(row.OverlayTimes, 10); stacks++)
            holder.AddBuff(row.Id);
        // Only a buff whose full stacks end within 40 seconds is watched to its end: 5 seconds
        // times 3 is waited for, 15 times 3 is not. The longer ones are left to the deaths at the
        // end of the duel.
        if (row.Time * Math.Max(row.OverlayTimes, 1) < Patience)
            arena.Game.WaitUntil(() => held.clearBuf, 2 * Patience, "it to run out");
        duel.EndLeavingNothing();
    }

    static void FightWithSpecialSkill(Arena arena, DRSpecialSkill row)
    {
        var duel = new Duel(
            arena,
            byHero: true,
            distance: 1,
            attack: Arena.PlainBlow,
            isHealer: row.Type == (int)SpecialSkillType.AtkTreatment
        );
        var (hero, enemy) = (duel.Caster, duel.Enemy);
        // Gained before the kill and the wound, so that the skill is held when those events come.
        var data = hero.GainSpecialSkill(row.Id);
        hero.KillTargetEvent();
        // The heavy wound gives healing something to restore. The health is read right after it,
        // because the check for treatment asks for more than this value.
        hero.HurtDmg(Sturdy * 9 / 10, DmgType.Normal);
        var health = hero.Hp;

        // The damage of a special skill is no part of its holder's tally, which is how it can be told from the blows.
        Func<bool> hasActed = data.SkillType switch
        {
            SpecialSkillType.IntervalDoting => () => data.InEffect,
            SpecialSkillType.AtkSkill => () => data.SpSkill?.useState != Skill.UseState.NoUse && enemy.Lost() > 0,
            SpecialSkillType.AtkRepel => () => hero.AttackSkill?.BeatBack > 0,
            SpecialSkillType.God => () => hero.God,
            SpecialSkillType.AtkTreatment => () => hero.Hp > health,
            SpecialSkillType.Shield => () => hero.ShieldValue > 0,
            SpecialSkillType.Summon => () => World.FindAll<Role>().Count() > 1,
            SpecialSkillType.FullCritEnterState => () => arena.Battle.SpSkillExistTimeEx > 0,
            SpecialSkillType.AtkExtraTarget or SpecialSkillType.AtkContinuity or SpecialSkillType.AddTargetEnergy =>
                () => data.Param1 + data.Probability > 0 && enemy.Lost() > 0,
            SpecialSkillType.Rebound or SpecialSkillType.Halo => () =>
                Casting.EffectsInUse.Exists(effect => effect.Name == row.EffectRes),
            _ => () => enemy.Lost() > hero.DamageValue,
        };
        // Switched on only for the knife skill whose sub-effect is dodging physical attacks; every
        // other row, including other knife skills, gets false.
        hero.DodgePhysicalAttack =
            data
                is {
                    SkillType: SpecialSkillType.CritFlyKnife,
                    GetSkillEffect: SpecialSkillSubAttriEffect.DodgePhysicalAtk
                };
        // Special skills act on chance, intervals or blows, so they get three times the usual
        // patience. The 3 seconds after that let the fight run on with the skill active before
        // everything is ended.
        arena.Game.WaitUntil(hasActed, 3 * Patience, "it to act");
        arena.Game.Wait(3);
        duel.EndLeavingNothing();
    }

    /// <summary>A caster that holds its ground, and an enemy to its right that does nothing. Neither will die of it.</summary>
    sealed class Duel
    {
        readonly Arena arena;

        public Duel(Arena field, bool byHero, float distance, int? attack = null, bool isHealer = false)
        {
            arena = field;
            // Unless the caller names an attack, both sides use a blank row with nothing but a
            // range of 10, so plain attacks do not blur what the tested row does.
            var blow = attack ?? arena.Add(new DRSkill { Range = 10 });
            // Only the side that casts can search, with a range of 10. The other has 0 and so does
            // not pick a fight by itself.
            var hero = new DRRole
            {
                Hp = Sturdy,
                Attack = Power,
                Magic = Power,
                Skill = blow,
                SearchRange = byHero ? 10 : 0,
                ProfType = (int)(isHealer ? ProfessionType.Pastor : ProfessionType.Knight),
            };
            var monster = new DRMonster
            {
                Hp = Sturdy,
                Attack = Power,
                Magic = Power,
                Skill = blow,
                SearchRange = byHero ? 0 : 10,
            };
            if (byHero)
                (Caster, Enemy) = (arena.Hero(1, 1, hero), arena.Monster(1 + distance, 1, monster));
            else
                (Enemy, Caster) = (arena.Hero(1 + distance, 1, hero), arena.Monster(1, 1, monster));

            // Only a critical hit, and only an attribute above 0, lets some of the skills show.
            for (var key = ActorAttribute.Defence; key <= ActorAttribute.Dodge; key++)
                Enemy.ChangeData(key, 10, set: true);
            // Both sides are sure to crit, so rows that depend on a critical hit do not depend on
            // luck.
            Array.ForEach([Caster, Enemy], unit => unit.ChangeData(ActorAttribute.Crit, Arena.SureCrit, set: true));
            // Casts take the caster's target for granted, so the constructor does not return
            // before it is found.
            arena.Game.WaitUntil(() => Caster.Target == Enemy, what: "the caster to see its enemy");
        }

        public Combatant Caster { get; }
        public Combatant Enemy { get; }

        /// <summary>Goes through the charge, the warning and the clip, as a unit that has chosen the skill does.</summary>
        public void Cast(Skill skill)
        {
            // Melee and remote skills are not launched. They replace the caster's normal attack
            // and show at its next blow, until EndLeavingNothing clears the replacement.
            if (skill.Kind is SkillKind.Melee or SkillKind.Remote)
            {
                skill.NormalAttackSkill = true;
                Caster.SpAttackSkill = skill;
                return;
            }

            // The skill and its targets are set before the launch flag, which starts the cast that
            // uses them. A friendly skill is aimed at the caster itself.
            Caster.CurSkill = skill;
            Caster.SelfTarget = Caster;
            Caster.SkillAtkTarget = skill.FriendSkill ? Caster : Enemy;
            Caster.SetSkillLaunch(true);
        }

        public void ChaseStrikes()
        {
            // Runs after each frame and puts the enemy under a falling arrow or a warning circle.
            // It stops once the enemy has lost any health, so the enemy is not dragged about for
            // longer than the check needs.
            if (Enemy.IsLiving && Enemy.Lost() == 0 && Casting.EffectsInUse.Find(IsComingDown) is { } strike)
                Enemy.Position = strike.Position;

            static bool IsComingDown(Effect effect) => effect is BowArrow || effect.Name == CircleWarning.TemplateName;
        }

        /// <summary>Once everyone has fallen, every effect must find its way back.</summary>
        public void EndLeavingNothing()
        {
            Caster.SpAttackSkill = null;
            // Summoned units are included. The list is copied first, because deaths can change the
            // set of units while it is being walked.
            foreach (var unit in World.FindAll<ActorBase>().ToList())
                unit.SelfDead();
            // The variant that returns a result is used so that the failure can name the effects
            // that are still out.
            var isClean = arena.Game.TryWaitUntil(() => Casting.EffectsInUse.Count == 0, Patience);
            Assert.True(isClean, $"Still out: {string.Join(", ", Casting.EffectsInUse.Select(effect => effect.Name))}");
        }
    }
}
