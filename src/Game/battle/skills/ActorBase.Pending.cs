/*
 * Declares the buff, special-skill and warning hooks through which an actor's other code reports
 * attacks, crits, kills and hurts. The queries answer 0 or false, so a caller gets no split or
 * repeated attack from them.
 */
namespace Emberband.Game;

public abstract partial class ActorBase
{
    SpEffectAnim? ReboundEffectCtrl { get; set; }

    // A unit that does not TakesBuffs must ignore all of these.
    public void AddBuff(int buffId) { }

    public void AddBuff(ActorBase? attacker, Skill skill) { }

    public void AddPowerUpBuff(int id) { }

    public void AddPowerUpBuff(List<int> ids) { }

    public void PlayBuffEffect(string effectRes) { }

    /// <summary>
    /// Virtual, so a subclass can set up special skills of its own; the private checks below cannot
    /// be overridden.
    /// </summary>
    public virtual void InitSpecialSkill() { }

    protected void UpdateStartSpecialSkill(SpecialSkillData data) { }

    protected void ClearOneSpeicalSkill(SpecialSkillData data) { }

    void ClearSpecialSkill() { }

    void UpdateSpSkill1S(float seconds) { }

    void SpSkillAttackCheck() { }

    void SpSkillCritAttackCheck() { }

    void SpSkillKillTargetCheck() { }

    void SpSkillHurtCheck(int lostHp) { }

    int GetSpSkillSplitAttack() => 0;

    bool GetSpSkillContinuityAttack() => false;

    void CircularWarning(float time) { }

    void RectWarning(float time) { }

    void SectorWarning(float time) { }
}
