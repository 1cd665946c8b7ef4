using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Skills;

/// <summary>Loops on a unit that deals damage back, and flares each time that it does.</summary>
public sealed class SpEffectAnim : BaseSpSkill
{
    [Bound]
    public required SpineAnimation spine;

    [Bound]
    public required string IdleName;

    [Bound]
    public required string TriggerName;

    bool playing;

    public void PlaySpineTrigger()
    {
        if (playing)
            return;

        playing = true;
        spine.PlayThen(TriggerName, Rest);
    }

    public override void SetData(ActorBase holder, SpecialSkillData data)
    {
        base.SetData(holder, data);
        Rest();
    }

    void Rest()
    {
        playing = false;
        spine.Repeat(IdleName);
    }
}
