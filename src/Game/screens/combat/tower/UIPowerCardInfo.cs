/*
 * Lists the cards held in this run, one cell for each kind with the number held. Tapping the
 * background resumes the game and closes the page.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.UI;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

public sealed class DataUIPowerCardInfo : IUIDisplayData;

public sealed class ControllerUIPowerCardInfo : ScreenController<DataUIPowerCardInfo>;

/// <summary>The cards bought in this run.</summary>
public sealed class UIPowerCardInfo : UIDisplay<DataUIPowerCardInfo>
{
    [Bound]
    public required GridListAdapter CardList;

    public override void OnClickBackGround()
    {
        ClientEntry.Base.ResumeGame();
        CloseSelf();
    }

    /// <summary>
    /// PowerCards can hold a card more than once, so A, B, A becomes A with 2 and B with 1. The
    /// null action makes the cells ignore clicks.
    /// </summary>
    public void UpdateCardList() =>
        CardList.SetItems(
            Battle
                .Cards(Hub.EndlessTower.PowerCards)
                .CountBy(card => card)
                .Select(held => new PowerCardModel(held.Key, null, held.Value))
        );

    protected override void OnInitDisplay() => UpdateCardList();

    protected override void OnRefreshView(object? customParam) { }
}
