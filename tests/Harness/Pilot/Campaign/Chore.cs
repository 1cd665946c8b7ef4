using Emberband.Game.Player;
using Emberband.Game.Progression;
using Emberband.Game.Screens.Main;
using Emberband.Game.UI;
using static Emberband.Game.Progression.CheckOpenSysButton;

namespace Emberband.Harness;

/// <summary>
/// Something that a player does between battles, told one click at a time from whatever screen is on top. So a guide
/// step or a pop-up may come between any two clicks.
/// </summary>
/// <param name="feature">The building of the town in which it is done.</param>
abstract class Chore(OpenSysType feature)
{
    bool isPutOff;

    public bool IsDue => !isPutOff && Player.FuncIsOpen((int)feature) && IsWorthDoing;

    protected static GlobalComponent Player => ClientEntry.Global;

    protected abstract bool IsWorthDoing { get; }

    public virtual void AfterBattle() => isPutOff = false;

    /// <returns>Null for a screen that is not on its way, which is then answered or left.</returns>
    public SceneObject? NextClick(FormLogic screen) =>
        screen is UIMain
            ? screen.Object.GetAllInChildren<CheckOpenSysButton>().First(gate => gate.SystemType == feature).Object
            : NextClickWithin(screen);

    /// <inheritdoc cref="NextClick"/>
    protected abstract SceneObject? NextClickWithin(FormLogic screen);

    /// <summary>Leaves the rest until after the next battle.</summary>
    protected SceneObject? PutOff()
    {
        isPutOff = true;
        return null;
    }

    /// <summary>The cell in view whose model matches.</summary>
    protected static ListItemView<TModel>? Cell<TModel>(Behaviour within, Predicate<TModel> match)
        where TModel : ListItemModel =>
        within.Object.GetAllInChildren<ListItemView<TModel>>().Find(cell => cell.data is { } model && match(model));

    /// <summary>The button that says the text of this key.</summary>
    protected static SceneObject? ButtonSaying(Behaviour within, string key) =>
        within.Object.GetAllInChildren<Text>().Find(text => text.Key == key)?.Object.GetInParents<Control>()?.Object;

    protected static SceneObject? Named(Behaviour within, string name) =>
        within.Object.GetAllInChildren<Control>().Find(button => button.Object.Name == name)?.Object;
}
