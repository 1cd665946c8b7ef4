/*
 * Draws a candidate and passes clicks on to the callbacks that CandidateList.Roll put on its
 * model: the background selects it, the button writes it.
 */
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Souls;

/// <summary>The cell of a candidate. Only the selected one has its write button.</summary>
public abstract class CandidateCell<TModel> : ListItemView<TModel>
    where TModel : CandidateModel
{
    const float PopSeconds = 0.4f;

    [Bound]
    public required SceneObject background,
        select,
        writeBtn;

    [Bound]
    public List<Text> entry = [];

    public void OnClickBack() => data?.Select?.Invoke();

    public void OnClickWritBtn() => data?.Write?.Invoke();

    protected override void Show(TModel model)
    {
        select.Active = writeBtn.Active = model.IsSelected;
        if (!model.PopsIn)
            return;

        // Cleared before the animation starts, so that showing the same model again does not
        // replay it.
        model.PopsIn = false;
        background.LocalScale = Vector3.Zero;
        background.TweenScale(1, PopSeconds);
    }
}
