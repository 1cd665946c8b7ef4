using Emberband.Game.UI;

namespace Emberband.Game.Screens.Main;

public sealed class PushKnobModel(int index) : ListItemModel
{
    /// <summary>The page that the dot stands for.</summary>
    public readonly int index = index;
}

/// <summary>A dot under the home screen's carousel, lit while its page is shown.</summary>
public sealed class PushKnobPrefab : ListItemView<PushKnobModel>
{
    [Bound]
    public required SceneObject bg;

    [Bound]
    public required SceneObject bg1;

    protected override void Show(PushKnobModel model)
    {
        bg1.Active = model.index == Object.GetInParents<UIMain>()?.index;
        bg.Active = !bg1.Active;
    }
}
