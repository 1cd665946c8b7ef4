/*
 * Shows a buff on its holder: a size change, effects that are worn while it lasts, a rising number
 * for a power change, and a parting effect. CreateBuffEffect starts the loads, and each callback
 * puts its effect in the effects list only if the buff still runs and the holder still lives.
 * Clear marks the buff as ended, discards what the list holds and resets the size. Buff calls
 * EndEffect before Clear when one buff is deleted, and Clear alone when all are dropped.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine.Skill;

namespace Emberband.Game.Combat.Skills;

/// <summary>How a buff shows. Its effects are loaded past the pool, and may arrive after it has ended.</summary>
public sealed partial class BuffData
{
    const string PopupTemplate = "AttributeEffect";
    const float PopupStartScale = 0.1f;
    const float PopupGrowSeconds = 0.3f;
    const float PopupRiseSeconds = 1;

    static readonly Vector3 PopupTop = new(0, 1.2f, 0);

    readonly List<Effect> effects = [];
    bool hasResized;

    /// <summary>Set once the buff has ended.</summary>
    public bool clearBuf { get; private set; }

    public void CreateBuffEffect()
    {
        // A size of 0 or 1 counts as no change, and the flag keeps Clear from touching the size
        // for such a row.
        hasResized = buffTable.Size is not (0 or 1);
        if (hasResized)
            Owner.ChangeSize(buffTable.Size);

        if (buffType is BuffType.PowerUp or BuffType.PowerDown)
        {
            CreatePowerChangeEffect();
            CreatePowerConstancyEffect();
        }
        else
        {
            Wear<Effect>(buffTable.EffectRes);
        }
    }

    /// <summary>
    /// The parting effect stays out of the effects list, so the Clear that follows does not take it
    /// down. It also ignores clearBuf, which may well be set by the time it arrives.
    /// </summary>
    public void EndEffect() =>
        Utils.Actor.LoadEffect(
            buffTable.EndEffectRes,
            loaded =>
            {
                if (loaded is Effect effect && Owner.IsLiving)
                    Place(effect).AutoDestory();
                else
                    Utils.Actor.RemoveScenesEntity(loaded);
            }
        );

    public void Clear()
    {
        // A load that is still under way cannot be discarded here; this flag makes Wear remove it
        // when it arrives.
        clearBuf = true;
        effects.ForEach(static effect => effect.Discard());
        effects.Clear();
        if (hasResized && Owner.IsAlive())
            Owner.ChangeSize(0);
    }

    void CreatePowerConstancyEffect() => Wear<Effect>(buffTable.AttributeEffect);

    void CreatePowerChangeEffect()
    {
        if (AnalysisTableAttributeType(out var value) is not { } key)
            return;

        Wear<AttributeEffect>(PopupTemplate, Rise);

        // Runs once the popup has been placed at the buff's node. It grows from 0.1 to full scale
        // in 0.3 seconds, and goes on rising until 1 second has passed.
        void Rise(AttributeEffect popup)
        {
            popup.UpdateAttribute(key, value, buffType);
            popup.Object.LocalScale = new Vector3(PopupStartScale);
            popup.DuringUse(popup.Object.TweenScale(1, PopupGrowSeconds));
            popup.DuringUse(popup.Object.TweenLocalPosition(PopupTop, PopupRiseSeconds).OnComplete(() => Drop(popup)));
        }
    }

    /// <summary>
    /// The attribute that the rising number names, and its amount: the row's flat change when it has one, else its
    /// percent of the base.
    /// </summary>
    /// <returns>Null when the row changes no attribute.</returns>
    ActorAttribute? AnalysisTableAttributeType(out float value)
    {
        var isFlat = buffTable.FixedPowerChange != "";
        var shown = Buff.ChangeAttriute.Parse(isFlat ? buffTable.FixedPowerChange : buffTable.PowerChange);
        if (shown == default)
        {
            value = 0;
            return null;
        }

        // The flat amount is shown as parsed, while a percentage is first turned into an amount
        // for this holder.
        value = isFlat ? shown.ChangeVal : shown.AsPercentOf(Owner);
        return shown.type;
    }

    void Wear<T>(string template, Action<T>? then = null)
        where T : Effect =>
        Utils.Actor.LoadBuffEffect(
            template,
            loaded =>
            {
                if (clearBuf || !Owner.IsLiving || loaded is not T effect)
                {
                    Utils.Actor.RemoveScenesEntity(loaded);
                    return;
                }

                effects.Add(Place(effect));
                then?.Invoke(effect);
            }
        );

    void Drop(Effect effect)
    {
        // Taken off the list first, so that a later Clear does not discard the same popup again.
        effects.Remove(effect);
        effect.Discard();
    }

    Effect Place(Effect effect)
    {
        // The parent comes first, because the local position is measured from it.
        effect.Object.SetParent(Owner.NoFlipRoot, keepWorld: false);
        effect.Object.LocalPosition = Owner.GetNodeLocalPosition(buffTable.NodeIndex);
        effect.SetVisible(true);
        return effect;
    }
}
