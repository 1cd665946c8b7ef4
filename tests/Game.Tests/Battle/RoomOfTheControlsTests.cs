using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Screens.Combat;
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

/// <summary>The room that the battle's controls take leans the view, and changes nothing in the fight.</summary>
public sealed class RoomOfTheControlsTests
{
    /// <summary>2-2, whose count of monsters on the goal's plate once woke its monsters together.</summary>
    const int Level = 1010;

    const int FightSeconds = 25;

    [Fact]
    public void AFightPlaysAlikeWithTheGoalsCountShownOrNotAndWithMoreOfTheScreenMarked()
    {
        var plain = Fight(changeTheRoom: false);
        var otherwise = Fight(changeTheRoom: true);

        Assert.NotEqual(plain.View, otherwise.View);
        Assert.Equal(plain.Fight, otherwise.Fight);
    }

    /// <returns>Where the view stood, summed over the frames, and what the fight came to.</returns>
    static (Vector2 View, string Fight) Fight(bool changeTheRoom)
    {
        using var game = new Trial(Level, "").Begin();
        var battle = Battle.Instance;
        if (changeTheRoom)
        {
            var screen = game.Screen<UIBattle>();
            screen.ViewRoot.GetInChildren<LevelTaskCount>(includeInactive: true)!.Enabled = false;
            screen.battleTip.Object.GetOrAdd<KeepClear>();
        }

        var camera = LogicSceneBase.LogicCamera!;
        var view = Vector2.Zero;
        game.FrameEnded += () => view += camera.Object.Position.XY;
        new Pilot(game).Play(until: () => battle.FightTime >= FightSeconds);

        var heroes = battle.RoleList.Select(hero => $"{hero.Position} {hero.Hp}");
        return (view, $"{string.Join("; ", heroes)}; kills {battle.KillMonsterCount}; rolls {Chance.Rolls}");
    }
}
