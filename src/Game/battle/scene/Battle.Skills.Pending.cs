/*
 * Gives skills their entry points into the battle, such as shaking, blinding and summoning.
 */
namespace Emberband.Game;

public sealed partial class Battle
{
    public float SpSkillExistTimeEx { get; set; }

    public void Shake() { }

    public void BlindingUpdate(bool enter, TrapType type) { }

    public void CreateSummon(
        int summonID,
        Vector3 pos,
        float destroytime,
        bool real,
        ActorBase owner,
        List<int>? buffs
    ) { }

    /// <summary>
    /// Answers false for any profession and time, so a caller's branch for a full average does not
    /// run.
    /// </summary>
    public bool GetSpSkillAverageCritFull(int prof, float existTime) => false;

    public void ResetpSkillAverageCritProf(int prof) { }

    public void SpSkillFullScreenDmg(SpecialSkillData data, int prof, float value) { }
}
