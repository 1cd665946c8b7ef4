/*
 * Switches a unit into and out of the states its special skills give. The timers call
 * ProcessSpSkillAttriEffect for strengthening and UpdateGod for invulnerability, while
 * EnterDodgePhyAtk handles invisibility. Invulnerability takes two steps: SpSkillHurtCheck adds up
 * lost health and sets TriggerGod, and a later UpdateGod acts on it. Each state has an ending that
 * puts its values back, and the clearing code relies on those endings.
 */
using Emberband.Game.Combat.Skills;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Combat.Units;

/// <summary>The states into which special skills put a unit: strengthened, invulnerable and invisible.</summary>
public abstract partial class ActorBase
{
    const float InvisibleAlpha = 0.6f;
    const string InvisibilityEndingEffect = "Effect-Invisible";

    Effect? stateEffectInstance;
    Effect? PreExistEffect;
    /// <summary>
    /// Set by the skill's timer. While it is true, the climbing critical chance is sent back by the
    /// end of the invisibility, not by a cooldown.
    /// </summary>
    bool HasDodgePhysicalAtkSkill;
    bool HasGodSkill;

    /// <summary>The loss of health beyond which the unit turns invulnerable.</summary>
    int GodHp;
    /// <summary>
    /// Health lost since the last invulnerability; it starts again from 0 when one begins and when
    /// it ends.
    /// </summary>
    int CurLostHp;
    bool TriggerGod;
    float? lastGodTime;

    /// <summary>Starts or ends the invisibility in which every physical blow misses.</summary>
    public void EnterDodgePhyAtk(bool enter)
    {
        // Callers may repeat a state freely: only a real change plays the effect or resets the
        // critical chance.
        if (DodgePhysicalAttack == enter)
            return;

        DodgePhysicalAttack = enter;
        ChangeSpineTransparent(enter, DodgeMask, InvisibleAlpha);
        showShadow(!enter);
        if (enter)
        {
            var cause = GetSpSkillByType(
                SpecialSkillType.FullCritEnterState,
                SpecialSkillSubAttriEffect.DodgePhysicalAtk
            );
            SimplePlayEffect(cause?.TableData.HitEffect, EffectAnchor, this);
        }
        else
        {
            SpAddCrit = 0;
            Release(ref PreExistEffect);
        }
    }

    /// <summary>Shows that the invisibility is about to end.</summary>
    public void EnterDodgePhyAtkOverTips() =>
        PlayLastingEffect(
            InvisibilityEndingEffect,
            () => DodgePhysicalAttack && PreExistEffect is null,
            effect => PreExistEffect = effect
        );

    void ProcessSpSkillAttriEffect(SpecialSkillData data, bool enter)
    {
        // Ending a state writes the neutral value. Param1 0.5 makes PartnerDefence 1.5, and
        // leaving makes it 1 again, while the other two go back to 0.
        var strength = enter ? data.Param1 : 0;
        switch (data.GetSkillEffect)
        {
            case SpecialSkillSubAttriEffect.DefUp:
                PartnerDefence = 1 + strength;
                break;
            case SpecialSkillSubAttriEffect.AtkSpeed:
                AttackSpeedUp = strength;
                break;
            case SpecialSkillSubAttriEffect.IgnoreDefence:
                ignoreDeffenceValue = strength;
                break;
        }

        if (!enter)
        {
            Release(ref stateEffectInstance);
            return;
        }

        if (data.SpSkill is { } skill)
        {
            // The skill that comes with the state is cast at once, by the unit on itself.
            skill.forceUse = true;
            (CurSkill, SelfTarget) = (skill, this);
            SetSkillLaunch(true);
            AddPowerUpBuff(data.AddBuffs);
        }

        if (stateEffectInstance is null && data.TableData.EffectRes != "")
            PlaySound(data.TableData.SoundEffect);
        // InEffect is part of the condition because the state may be over by the time the effect
        // has loaded.
        Wear<Effect>(data, () => data.InEffect && stateEffectInstance is null, effect => stateEffectInstance = effect);
    }

    /// <param name="lostHp">What got past the shield.</param>
    void SpSkillHurtCheck(int lostHp)
    {
        // Losses during invulnerability aren't counted. The limit itself doesn't trigger: with
        // GodHp 250, losses of 100 and 150 leave the unit as it was, and one more point sets
        // TriggerGod, which then holds until the state begins.
        if (HasGodSkill && !God)
            TriggerGod |= (CurLostHp += lostHp) > GodHp;
    }

    /// <summary>A trigger that falls within the cooldown waits for its end.</summary>
    void UpdateGod(SpecialSkillData data, float seconds)
    {
        if (data.InEffect)
        {
            if (data.UpdateInEffect(seconds))
                LeaveGod();
        }
        else if (TriggerGod && (lastGodTime is null || Time.Now > lastGodTime + data.CDTime))
        {
            data.InEffect = true;
            EnterGod(data.Param2, data.TableData.SoundEffect);
        }
    }

    /// <summary>
    /// The time is noted on entry, so the cooldown runs from the start of the state and not from
    /// its end.
    /// </summary>
    void EnterGod(float size, int audioId)
    {
        PlaySound(audioId);
        (God, TriggerGod, CurLostHp, lastGodTime) = (true, false, 0, Time.Now);
        ChangeSize(size);
    }

    void LeaveGod()
    {
        (God, CurLostHp) = (false, 0);
        ChangeSize(0);
    }
}
