/*
 * Fetches effects by name from the battle's entity pool and sets each up in the callback that
 * receives it. An effect is either placed at a point, hung on an actor through PlayOn, or made to
 * carry the strike that it stands for.
 */
using Emberband.Game.Combat.Skills;
using Emberband.Game.Combat.Units;

namespace Emberband.Game.Combat.Scene;

/// <summary>Pooled effects that the battle plays itself. An empty name plays nothing.</summary>
public sealed partial class Battle
{
    public void PlaySimpleEffect(string effectRes, Vector3 pos) =>
        BattleEntityPool.Get<Effect>(effectRes, effect => effect.PlayAt(pos));

    public void PlayHitEffect(string res, Vector3 pos) =>
        BattleEntityPool.Get<Effect, Vector3>(
            res,
            pos,
            static (effect, at) => effect.SetEffect(at, default, false, true)
        );

    public void PlayHitEffect(string res, ActorBase? actor) => PlayOn(actor, res, holdTime: null);

    public void PlayHitHoldEffect(string res, float holdTime, ActorBase? actor) => PlayOn(actor, res, holdTime);

    /// <summary>
    /// A null holdTime leaves the effect's own destroyTime as it is; a number replaces it.
    /// </summary>
    static void PlayOn(ActorBase? actor, string res, float? holdTime)
    {
        if (IsStanding(actor))
            BattleEntityPool.Get<Effect>(res, effect => Attach(effect, actor), actor);

        void Attach(Effect effect, ActorBase bearer)
        {
            // The standing check above was made when the effect was asked for, so death is checked
            // again on receipt; a dead bearer's effect goes back to the pool unattached.
            if (bearer.isDead)
            {
                BattleEntityPool.Release(effect);
                return;
            }

            effect.destroyTime = holdTime ?? effect.destroyTime;
            effect.SetParent(bearer.EffectAnchor, default, bearer.Position, true);
        }
    }

    /// <summary>Plays an effect and acts at the moment of its impact; without an effect, at once.</summary>
    static void PlayThenStrike(string res, Vector3 pos, Action strike)
    {
        // An empty name plays nothing, so no effect would ever carry the strike and it would be
        // lost; here it has run before the method returns.
        if (res.Length == 0)
        {
            strike();
            return;
        }

        BattleEntityPool.Get<Effect>(
            res,
            effect =>
            {
                effect.PlayAt(pos);
                effect.SetHitEvent(strike);
            }
        );
    }
}
