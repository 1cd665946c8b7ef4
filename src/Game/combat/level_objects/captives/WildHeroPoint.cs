using Emberband.Game.Combat.Scene;
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using static Emberband.Game.Const.TableDefine.Audio;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>Something by which heroes who wait in a level join the team.</summary>
public abstract class WildHeroPoint : BaseInteractive
{
    protected static bool BattleIsRunning => Battle.Shown is { isInit: true, IsGameOver: false };

    protected bool CameraIsWithin(float distance) =>
        LogicSceneBase.LogicCamera is { } camera
        && Vector2.Distance(Object.Position.XY, camera.CameraPostion) < distance;

    /// <summary>The heroes who wait in it, shown or still to come.</summary>
    public virtual IReadOnlyList<Role> Held => [];

    /// <summary>The table ids of the heroes that it holds or will hold, before any of them has come.</summary>
    public abstract IEnumerable<int> Awaited { get; }

    /// <summary>
    /// The heroes who wait in it stop calling for help: the player has come to them, and a call left beside the card or
    /// the question that now stands over the field would read as part of it.
    /// </summary>
    protected void Hush()
    {
        foreach (var hero in Held)
            hero.HeadCtrl?.DialogCtrl?.HideNow();
    }

    /// <summary>Lets them go, to join the team by themselves, and is used up.</summary>
    protected void Free(params IEnumerable<Role?> heroes)
    {
        foreach (var hero in heroes)
            hero?.IsWild = false;
        ClientEntry.LogicSound.Play(AudioIDType.Rescue);
        UseUp();
    }
}
