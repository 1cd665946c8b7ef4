using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Recruit;

namespace Emberband.Harness;

/// <summary>Something done in the camp, to one hero at a time.</summary>
abstract class CampChore() : Chore(CheckOpenSysButton.OpenSysType.Camp)
{
    protected override bool IsWorthDoing => Hero is not null;

    /// <summary>Whose turn it is.</summary>
    protected abstract HeroModel? Hero { get; }

    protected override SceneObject? NextClickWithin(FormLogic screen) =>
        screen is UIGamingCareer camp && camp.Selected != Hero
            ? Cell<RoleItemModel>(camp, cell => cell.Hero == Hero)?.Object ?? PutOff()
            : NextClickWithHero(screen);

    /// <summary>As <see cref="Chore.NextClick"/>, once the camp shows the hero.</summary>
    protected abstract SceneObject? NextClickWithHero(FormLogic screen);
}
