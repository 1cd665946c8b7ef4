using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Skills;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Units;

/// <summary>What a hit sets off besides its damage, on either side.</summary>
public abstract partial class ActorBase
{
    const float HitEffectSpreadX = 0.1f;
    const float HitEffectSpreadY = 0.35f;

    Throttle HitEffectTime = new(seconds: 0.3f);
    Throttle reboundEffTime = new(seconds: 0.1f);

    // Made once, since a unit is hit again and again.
    Action<Effect>? placeHitEffect;
    Action<Effect>? placeAttachedHitEffect;

    /// <summary>Plays the skill's hit sound and, on a living unit, its hit effect.</summary>
    public void PlayHitEffect(Skill? skill, bool attachParent = false)
    {
        if (skill is null)
            return;

        PlaySound(skill.table.HitSound);
        if (!isDead && !IsRemoved)
            PlayHitEffect(skill.HitEffectRes, attachParent);
    }

    /// <summary>Plays an effect somewhere on the body, unless another has only just been played.</summary>
    public void PlayHitEffect(string? hitRes, bool attachParent = false)
    {
        if (!string.IsNullOrEmpty(hitRes) && HitEffectTime.TryPass())
            BattleEntityPool.Get(
                hitRes,
                attachParent
                    ? placeAttachedHitEffect ??= effect => PlaceHitEffect(effect, attach: true)
                    : placeHitEffect ??= effect => PlaceHitEffect(effect, attach: false),
                attachParent ? this : null
            );
    }

    /// <summary>Deals part of a physical hit back.</summary>
    public void ReboundBuff(ActorBase attacker, int dmg)
    {
        var share = buff.ReboundBuff + ReboundValue;
        if (share == 0)
            return;

        ReboundEvent(attacker);
        var damage = ReboundHpFixedValue + RoundUp(share * dmg);
        attacker.HurtDmg(damage > 0 ? (int)damage : 1, DmgType.Rebound);
    }

    /// <summary>May put this unit's feedback buffs on whoever hit it.</summary>
    public void FeedbackBuff(ActorBase attacker, DamageKind dmgType)
    {
        if (buff.FeedbackBuff(out var chance, out var attackKind) is not { Count: > 0 } ids)
            return;

        if ((attackKind <= 0 || attackKind == (int)dmgType) && Utils.Probability(chance))
            foreach (var id in ids)
                attacker.AddBuff(id);
    }

    public void ProcessHitRecoveryHp(HitRecoveryType recoveryType, float recoveryParam)
    {
        var basis = recoveryType switch
        {
            HitRecoveryType.MaxHp => MaxHp,
            HitRecoveryType.Attack => Attack,
            HitRecoveryType.Magic => Magic,
            _ => 0,
        };
        Regain(RoundUp(basis * recoveryParam));
    }

    public void ProcessHitRecoveryEnergy(int addValue)
    {
        if (addValue > 0)
            AddEnergy(addValue, text: false);
    }

    /// <summary>
    /// Life steal: a share of the damage or, for a critical hit, of the unit's own full health. A share that comes to
    /// a fraction of a point heals a whole one.
    /// </summary>
    public void ProcessSuckBlood(bool normalAtk, bool crit, int dmg) =>
        Regain(
            crit && CirtSuckBlook >= 1
                ? PercentUp(MaxHp, CirtSuckBlook)
                : PercentUp(dmg, normalAtk ? AtkSuckBlood : SkillSuckBlook)
        );

    static int PercentUp(int amount, int percent) => (int)Math.Ceiling((long)amount * percent / 100.0);

    public void BeBeatBack(ActorBase attacker, Skill skill)
    {
        if (
            !attacker.IsRemoved
            && skill is { BeatBack: > 0, BeatBackChance: > 0 }
            && Utils.Probability(skill.BeatBackChance)
        )
            RepelEffect(skill.BeatBack, attacker.Position);
    }

    void Regain(int amount)
    {
        if (amount > 0)
            BeTreatment(amount);
    }

    void ProcessHitBuffEffect(ActorBase attacker)
    {
        buff.GetHitEffectRes(out var onAttacker, out var onSelf);
        if (!string.IsNullOrEmpty(onAttacker))
            attacker.PlayBuffEffect(onAttacker);
        if (!string.IsNullOrEmpty(onSelf))
            PlayBuffEffect(onSelf);
    }

    void ReboundEvent(ActorBase attacker)
    {
        if (attacker.isDead)
            return;

        if (reboundEffTime.TryPass())
            SimplePlayEffect(ReboundHitEffect, attacker.Position);
        ReboundEffectCtrl?.PlaySpineTrigger();
    }

    void PlaceHitEffect(Effect effect, bool attach)
    {
        if (IsRemoved)
        {
            BattleEntityPool.Release(effect);
            return;
        }

        var offset = new Vector3(
            Flourish.Range(-HitEffectSpreadX, HitEffectSpreadX),
            Flourish.Range(0, HitEffectSpreadY),
            0
        );
        if (attach)
        {
            effect.Object.SetParent(EffectAnchor);
            effect.Object.LocalPosition = offset;
        }
        else
        {
            effect.Position = Position + offset;
        }

        if (effect.HitRotation)
            effect.Object.LocalAngle = Flourish.Range(0, 360);
        effect.SetVisible(true);
        effect.AutoReturnPool();
    }
}
