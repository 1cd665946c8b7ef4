/*
 * Waits until a battle is shown, then follows its day and night changes and tints the bound maps,
 * sprites and skeletons. The subscription made in RegisterEvent is dropped in CpnDestroy.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using static Emberband.Game.Const.TableDefine;

namespace Emberband.Game.Screens.Combat;

/// <summary>Tints parts of a scene for the battle's day and night.</summary>
public sealed class ColorChange : ComponentBase
{
    [Bound]
    public Color DayColor = Color.White;

    [Bound]
    public Color NightColor = Color.Grey;

    [Bound]
    public List<MeshRenderer> maps = [];

    [Bound]
    public List<SpriteRenderer> sprites = [];

    [Bound]
    public List<Skeleton> skeletons = [];

    public void RegisterEvent()
    {
        if (Battle.Shown is not { } battle)
            return;

        battle.OnDayTimeChange += Change;
        // The event tells only of later changes, so the current time is applied by hand; None
        // leaves the colours as they are.
        if (battle.CurDayTime != TimeType.None)
            Change(battle.CurDayTime);
    }

    public void Change(TimeType time)
    {
        // Any time but day or night falls back to plain white.
        var tint = time switch
        {
            TimeType.Day => DayColor,
            TimeType.Night => NightColor,
            _ => Color.White,
        };
        maps.ForEach(map => map.Color = tint);
        sprites.ForEach(sprite => sprite.Color = tint);
        skeletons.ForEach(skeleton => skeleton.Color = tint);
    }

    protected override void CpnStart() => StartRoutine(RegisterOnceInBattle());

    /// <summary>
    /// Removing a handler that was not added does nothing, so this also works before registration.
    /// </summary>
    protected override void CpnDestroy() => Battle.Shown?.OnDayTimeChange -= Change;

    IEnumerable<Wait> RegisterOnceInBattle()
    {
        yield return Wait.Until(() => Battle.Shown is not null);
        RegisterEvent();
    }
}
