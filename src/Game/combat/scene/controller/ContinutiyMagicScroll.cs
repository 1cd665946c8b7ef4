/*
 * Repeats a scroll's cast through the battle: a routine rolls, waits and casts until a roll fails
 * or the limit is reached, with Using true until it ends or Clear stops it.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.Combat.Scene;

/// <summary>Casts a damage scroll again and again, for as long as its dwindling luck holds.</summary>
public sealed class ContinutiyMagicScroll : Behaviour
{
    public bool Using { get; private set; }

    public void StartContinuty(DRMagicScrollSkill tableData, Vector3 usepos)
    {
        Using = true;
        StartRoutine(Recast(tableData, usepos));
    }

    public void Clear()
    {
        StopRoutines();
        // The stopped routine no longer reaches its own reset.
        Using = false;
    }

    IEnumerable<Wait> Recast(DRMagicScrollSkill skill, Vector3 pos)
    {
        var followUp = Utils.Table.Load<DRMagicScrollSkill>(skill.ContinuitySkilID);
        var (chance, casts) = (skill.ContinuityProbability, 0);
        while (followUp is not null && Utils.Probability(chance))
        {
            yield return Wait.Seconds(followUp.ContinuityDelayTime);
            // The follow-up row gives only the delay; the first row is cast again.
            Battle.Instance.ContinutiySkill(skill, pos);
            // Tested after the cast, so a limit of 0 still lets one through.
            if (++casts >= skill.ContinuityLimit)
                break;
            // From 60 with an attenuation of 20, the rolls are at 60, 40, 20.
            chance -= skill.ContinuityAttenuation;
        }
        Using = false;
    }
}
